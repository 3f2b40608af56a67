namespace Okaro.Utilities.Extensions;

/// <summary>Changed copies of 2D vectors, and their text form in data sets.</summary>
public static class Vector2Extensions
{
    public static Vector2 SetX(this Vector2 a, float value) => a with { X = value };

    public static Vector2 SetY(this Vector2 a, float value) => a with { Y = value };

    public static Vector2 By(this Vector2 a, Vector2 b) => a * b;

    public static Vector2 DevideBy(this Vector2 a, Vector2 b) => new(a.X / b.X, a.Y / b.Y);

    /// <summary>The unsigned angle in degrees.</summary>
    public static float AngleWith(this Vector2 a, Vector2 other) => Vector2.Angle(a, other);

    /// <summary>Reads "(1, 2)", or the bare numbers.</summary>
    public static Vector2 Parse(string value)
    {
        var parts = NumberList.Parse(value, "(", 2);
        return new Vector2(parts[0], parts[1]);
    }
}
