namespace Okaro.Engine;

/// <summary>One living particle, in its emitter's space.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Size;
    public float Angle;
    public float Spin;
    public float Age;
    public float Lifetime;
}
