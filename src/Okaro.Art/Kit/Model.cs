namespace Okaro.Art.Kit;

/// <summary>
/// What a recipe builds on: one rigid part and its named children. Buildings face -z and also show their -x side;
/// creatures face +z, the way they walk.
/// </summary>
internal sealed partial class Model(string name, Random dice)
{
    private Matrix4x4 frame = Matrix4x4.Identity;
    private Matrix4x4 normalFrame = Matrix4x4.Identity;

    public Model(string name)
        : this(name, new Random(name.Aggregate(17, (seed, letter) => seed * 31 + letter))) { }

    public string Name => name;
    public Geometry Geometry { get; } = new();
    public List<Model> Parts { get; } = [];

    /// <summary>Where the part's pivot lies in its parent.</summary>
    public Matrix4x4 Placement { get; private init; } = Matrix4x4.Identity;

    /// <summary>The part starts inactive, for the game to switch on.</summary>
    public bool IsHidden { get; set; }

    /// <summary>Multiplies the sides of round shapes: above 1 for a close-up, below for something always far off.</summary>
    public double Fineness { get; set; } = 1;

    public int TriangleCount => Geometry.Indices.Count / 3 + Parts.Sum(part => part.TriangleCount);

    public static Model From(string name, Action<Model> recipe, double fineness = 1)
    {
        var model = new Model(name) { Fineness = fineness };
        recipe(model);
        return model;
    }

    /// <summary>Moves, turns and scales whatever is drawn until the scope ends.</summary>
    public Scope At(Xyz origin, double yaw = 0, double pitch = 0, double roll = 0, Xyz? scale = null) =>
        Within(
            Matrix4x4.CreateScale((scale ?? 1).Vector)
                * Matrix4x4.CreateFromQuaternion(Rotation((pitch, yaw, roll)))
                * Matrix4x4.CreateTranslation(origin.Vector)
        );

    /// <summary>Draws another recipe into this part.</summary>
    public void Put(Action<Model> recipe, Xyz origin, double yaw = 0, double scale = 1)
    {
        using (At(origin, yaw, scale: scale))
            recipe(this);
    }

    /// <summary>Adds a child node; what is drawn on it is measured from its pivot.</summary>
    public Model Part(string partName, Xyz pivot = default, Action<Model>? recipe = null)
    {
        var part = new Model(partName, dice)
        {
            Placement = Matrix4x4.CreateTranslation(pivot.Vector) * frame,
            Fineness = Fineness,
        };
        Parts.Add(part);
        recipe?.Invoke(part);
        return part;
    }

    public double Between(double low, double high) => low + dice.NextDouble() * (high - low);

    public double Jitter(double reach) => Between(-reach, reach);

    public Xyz Scatter(double reach) => (Jitter(reach), 0, Jitter(reach));

    public Paint Vary(Paint paint, double reach = 0.08) => paint * (1 + Jitter(reach));

    public T Pick<T>(params ReadOnlySpan<T> choices) => choices[dice.Next(choices.Length)];

    public static Quaternion Rotation(Xyz degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees.Vector);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    private Scope Within(Matrix4x4 local)
    {
        var scope = new Scope(this, frame);
        SetFrame(local * frame);
        return scope;
    }

    /// <summary>A frame whose y axis runs from one point to another.</summary>
    private Scope Along(Xyz from, Xyz to)
    {
        var y = Vector3.Normalize((to - from).Vector);
        var x = Vector3.Normalize(Vector3.Cross(y, Math.Abs(y.Z) > 0.7f ? Vector3.UnitY : Vector3.UnitZ));
        return Within(
            Matrix4x4.Create(
                new Vector4(x, 0),
                new Vector4(y, 0),
                new Vector4(Vector3.Cross(x, y), 0),
                new Vector4(from.Vector, 1)
            )
        );
    }

    private void SetFrame(Matrix4x4 value)
    {
        frame = value;
        Matrix4x4.Invert(value, out var inverse);
        normalFrame = Matrix4x4.Transpose(inverse);
    }

    private int Vertex(Xyz position, Xyz normal, Paint paint) =>
        Geometry.Add(
            Vector3.Transform(position.Vector, frame),
            Vector3.Normalize(Vector3.TransformNormal(normal.Vector, normalFrame)),
            paint.Rgb
        );

    /// <summary>Restores the frame that was in force before <see cref="At"/>.</summary>
    public readonly struct Scope(Model model, Matrix4x4 previous) : IDisposable
    {
        public void Dispose() => model.SetFrame(previous);
    }
}
