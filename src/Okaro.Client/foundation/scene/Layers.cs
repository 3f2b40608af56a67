namespace Okaro.Common;

/// <summary>The engine layers that the world casts rays against.</summary>
public static class Layers
{
    public static readonly int TERRAIN_LAYER = GetLayer("Terrain");
    public static readonly int HERO_SPAWN_LAYER = GetLayer("HeroSpawn");
    public static readonly int GRID_LAYER = GetLayer("Grid");
    public static readonly int TERRAIN_LAYER_MASK = GetLayerMask(TERRAIN_LAYER);
    public static readonly int HERO_SPAWN_LAYER_MASK = GetLayerMask(HERO_SPAWN_LAYER);
    public static readonly int GRID_LAYER_MASK = GetLayerMask(GRID_LAYER);

    /// <summary>The layer's index; -1 for an unknown name, whose mask is the top bit.</summary>
    public static int GetLayer(string name) => SceneLayers.IndexOf(name);

    public static int GetLayerMask(string name) => GetLayerMask(GetLayer(name));

    public static int GetLayerMask(int layer) => 1 << layer;
}
