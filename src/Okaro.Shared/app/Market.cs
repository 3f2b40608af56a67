namespace Okaro.Common;

/// <summary>The app store in which a build is published.</summary>
public enum Market {
None = 0,
AppStore = 1,
WindowsStore = 2,
GooglePlay = 3,
CafeBazaar = 4,
ChaahaarKhooneh = 5,
Myket = 6,
IranApps = 7,
}
