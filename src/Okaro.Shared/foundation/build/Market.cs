namespace Okaro.Common;

/// <summary>The app store a build is published in, as numbered by the servers.</summary>
public enum Market
{
    None,
    AppStore,
    WindowsStore,
    GooglePlay,
    CafeBazaar,
    ChaahaarKhooneh,
    Myket,
    IranApps,
}
