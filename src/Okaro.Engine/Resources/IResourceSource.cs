namespace Okaro.Engine;

/// <summary>Supplies resources by extensionless path, such as "Sprites/Symbols/Coin".</summary>
public interface IResourceSource
{
    /// <summary>Every path that this source can load.</summary>
    IEnumerable<string> Paths { get; }

    /// <summary>Makes the resource, or answers null when the path is not one of this source's.</summary>
    object? Load(string path);
}
