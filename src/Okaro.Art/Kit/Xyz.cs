namespace Okaro.Art.Kit;

/// <summary>A point or a size that a recipe can write as a plain tuple: <c>(0, 1.5, -2)</c>.</summary>
internal readonly record struct Xyz(double X, double Y, double Z)
{
    public Vector3 Vector => new((float)X, (float)Y, (float)Z);

    public static implicit operator Xyz((double X, double Y, double Z) v) => new(v.X, v.Y, v.Z);

    public static implicit operator Xyz(Vector3 v) => new(v.X, v.Y, v.Z);

    public static implicit operator Xyz(double all) => new(all, all, all);

    public static Xyz operator +(Xyz a, Xyz b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Xyz operator -(Xyz a, Xyz b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Xyz operator *(Xyz a, double k) => new(a.X * k, a.Y * k, a.Z * k);

    /// <summary>A point on a level circle around the origin; 0 degrees is +z and 90 is +x.</summary>
    public static Xyz Around(double degrees, double radius, double y = 0)
    {
        var (sin, cos) = Math.SinCos(double.DegreesToRadians(degrees));
        return new(sin * radius, y, cos * radius);
    }

    public Xyz Up(double height) => this with { Y = Y + height };

    public Xyz Towards(Xyz other, double share) => this + (other - this) * share;
}
