namespace Okaro.Logic.GamePlay;

/// <summary>Makes an object a button that opens the ship's orders.</summary>
public sealed class ComingSoon : TapTarget
{
    public static readonly int COMING_SOON_LAYER = GetLayer("ComingSoonLayer");

    /// <summary>The layers that the ray leaves out. The button's own is not among them.</summary>
    public static readonly int COMING_SOON_LAYER_MASK = GetLayerMask(COMING_SOON_LAYER);

    private const int LEFT_OUT_LAYERS = 0b1010;

    protected override int RayMask => SceneLayers.DefaultRayMask & ~COMING_SOON_LAYER_MASK;

    public static int GetLayer(string name) => SceneLayers.IndexOf(name);

    public static int GetLayerMask(int layer) => LEFT_OUT_LAYERS << layer;

    public static int GetLayerMask(string name) => GetLayerMask(GetLayer(name));

    protected override void OnTapped(Vector3 point)
    {
        if (IsAtHome)
            OpenWindow("TimeOrderWindow");
    }
}
