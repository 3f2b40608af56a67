namespace Okaro.Engine;

/// <summary>A component whose opacity <see cref="Tween.Alpha"/> can drive.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
