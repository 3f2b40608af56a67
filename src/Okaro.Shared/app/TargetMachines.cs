namespace Okaro.Common;

/// <summary>The device family that a build is made for.</summary>
public enum TargetMachines {
Android = 0,
WindowsPhone = 1,
iOS = 2,
Windows = 3,
}
