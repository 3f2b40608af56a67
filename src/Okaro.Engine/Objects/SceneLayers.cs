namespace Okaro.Engine;

/// <summary>The named layers that cameras and rays select by mask.</summary>
public static class SceneLayers
{
    public const int Default = 0;
    public const int IgnoreRays = 2;

    /// <summary>What a ray hits when it is given no mask.</summary>
    public const int DefaultRayMask = ~(1 << IgnoreRays);

    private static readonly string[] Names =
    [
        "Default",
        "UI",
        "IgnoreRays",
        "Terrain",
        "Water",
        "Grid",
        "ComingSoonLayer",
        "HeroSpawn",
    ];

    /// <summary>The layer's index, or -1 for an unknown name.</summary>
    public static int IndexOf(string name) => Array.IndexOf(Names, name);

    public static string NameOf(int layer) => Names.ElementAtOrDefault(layer) ?? "";

    public static int MaskOf(params ReadOnlySpan<string> names)
    {
        int mask = 0;
        foreach (string name in names)
        {
            if (IndexOf(name) is >= 0 and var layer)
                mask |= 1 << layer;
        }
        return mask;
    }
}
