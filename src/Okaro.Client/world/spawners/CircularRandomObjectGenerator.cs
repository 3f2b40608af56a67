namespace Okaro.Logic.GamePlay;

/// <summary>Scatters its copies along the spokes of a disc.</summary>
public sealed class CircularRandomObjectGenerator : RandomObjectGenerator
{
    private const float FULL_TURN = 360f;

    public float Radius = 1f;
    public Vector3 Center;

    /// <summary>Spokes in a full turn. The first is laid twice, at 0 and at 360 degrees.</summary>
    public float RadiusDensity = 10f;

    /// <summary>Copies on each spoke.</summary>
    public float AreaDensity = 10f;

    protected override void OnCreate()
    {
        base.OnCreate();
        var (step, ring) = (FULL_TURN / RadiusDensity, Radius / AreaDensity);
        for (var angle = 0f; angle is >= 0 and <= FULL_TURN; angle += step)
        {
            var (sin, cos) = MathF.SinCos(angle * Maths.DegToRad);
            for (var c = 0; c < AreaDensity; c++)
                SpawnAt(Center + new Vector3(cos, 0, sin) * (ring * c));
        }
    }
}
