/*
 * Builds new vectors from old ones by replacing, shifting or scaling components, and reads vectors
 * from text; the argument itself is never changed.
 */
namespace Okaro.Utilities.Extensions;

/// <summary>Changed copies of 3D vectors, and their text form in data sets.</summary>
public static class Vector3Extensions
{
    public static Vector3 SetX(this Vector3 a, float value) => a with { X = value };

    public static Vector3 SetY(this Vector3 a, float value) => a with { Y = value };

    public static Vector3 SetZ(this Vector3 a, float value) => a with { Z = value };

    public static Vector3 AddX(this Vector3 a, float value) => a.SetX(a.X + value);

    public static Vector3 AddY(this Vector3 a, float value) => a.SetY(a.Y + value);

    public static Vector3 AddZ(this Vector3 a, float value) => a.SetZ(a.Z + value);

    public static Vector3 By(this Vector3 a, Vector3 b) => a * b;

    /// <summary>
    /// Divides component by component; a zero in b does not throw but gives infinity, or NaN for 0
    /// / 0.
    /// </summary>
    public static Vector3 DevideBy(this Vector3 a, Vector3 b) => new(a.X / b.X, a.Y / b.Y, a.Z / b.Z);

    /// <summary>Reads "(1, 2, 3)", or the bare numbers.</summary>
    public static Vector3 Parse(string value)
    {
        // Fewer than three numbers raise a FormatException, while extra ones are ignored: "(1, 2,
        // 3, 4)" gives (1, 2, 3).
        var parts = NumberList.Parse(value, "(", 3);
        return new Vector3(parts[0], parts[1], parts[2]);
    }
}
