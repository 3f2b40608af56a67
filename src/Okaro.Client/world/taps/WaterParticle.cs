namespace Okaro.Logic.GamePlay;

/// <summary>Splashes where the water is tapped, on anybody's farm.</summary>
public sealed class WaterParticle : TapTarget
{
    public static readonly int WATER_SPAWN_PARTICLE_LAYER = SceneLayers.IndexOf("Water");

    /// <summary>The layers that the ray leaves out. The water's own is not among them.</summary>
    public static readonly int WATER_LAYER_MASK = 16 << WATER_SPAWN_PARTICLE_LAYER;

    public string ParticlePath = "Particles/Rain Basic";
    public Vector3 Offset;

    protected override int RayMask => SceneLayers.DefaultRayMask & ~WATER_LAYER_MASK;

    protected override void OnTapped(Vector3 point) =>
        ParticleManager.Instance.Load(ParticlePath, point + Offset)?.Play(autoDestroy: true);
}
