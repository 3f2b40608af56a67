namespace Okaro.Engine;

/// <summary>How far a part is moved, turned (in Euler degrees) and grown from its resting pose. The default is rest.</summary>
public readonly record struct Motion(Vector3 Move = default, Vector3 Turn = default, Vector3 Grow = default)
{
    public static Motion operator +(Motion a, Motion b) => new(a.Move + b.Move, a.Turn + b.Turn, a.Grow + b.Grow);

    public static Motion Lerp(Motion from, Motion to, float t) =>
        new(
            Vector3.Lerp(from.Move, to.Move, t),
            Vector3.Lerp(from.Turn, to.Turn, t),
            Vector3.Lerp(from.Grow, to.Grow, t)
        );
}
