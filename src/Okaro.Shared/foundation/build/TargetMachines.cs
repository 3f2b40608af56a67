namespace Okaro.Common;

/// <summary>The device family a build is made for, as numbered by the servers.</summary>
public enum TargetMachines
{
    Android,
    WindowsPhone,
    iOS,
    Windows,
}
