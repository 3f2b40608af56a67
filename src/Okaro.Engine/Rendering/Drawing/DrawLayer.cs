namespace Okaro.Engine;

/// <summary>Where flat things are drawn, from back to front.</summary>
public enum DrawLayer
{
    /// <summary>Positions in world space; hidden by meshes that stand in front.</summary>
    World,

    /// <summary>Positions in world space; over all meshes.</summary>
    WorldOnTop,

    /// <summary>Positions in logical pixels; over the world, under foreground meshes and full-screen effects.</summary>
    Camera,

    /// <summary>Positions in logical pixels; over everything.</summary>
    Overlay,
}
