/*
 * Clones weighted templates and varies their position, scale and rotation. Subclasses choose the
 * places and call SpawnAt for each one, after base.OnCreate has added the weights to MaxChance,
 * the upper bound of the draw.
 */
namespace Okaro.Logic.GamePlay;

/// <summary>Scatters copies of a few templates, picked by weight. Each tolerance is a range, from X to Y.</summary>
public class RandomObjectGenerator : WorldMonoBehavior
{
    public Vector2 XPositionTolerance;
    public Vector2 YPositionTolerance;
    public Vector2 ZPositionTolerance;
    public Vector2 XScaleTolerance;
    public Vector2 YScaleTolerance;
    public Vector2 ZScaleTolerance;
    public Vector2 XRotateTolerance;
    public Vector2 YRotateTolerance;
    public Vector2 ZRotateTolerance;
    public RandomObject[]? Objects;
    public int MaxChance;

    public static float GetRandomTolerance(Vector2 range) =>
        range == Vector2.Zero ? 0 : RandomGenerator.Random(range.X, range.Y);

    /// <summary>
    /// Walks the running total of weights until it reaches the drawn number. With weights 30 and
    /// 70, a draw of 30 gives the first entry and 31 the second. A draw above the whole total gives
    /// null.
    /// </summary>
    public Node? GenerateRandomObject()
    {
        Development.Assert(Objects is not null, "there is no assigned random object");
        var (drawn, total) = (RandomGenerator.Random(0, MaxChance), 0);
        foreach (var entry in Objects ?? [])
        {
            total += entry.Chance;
            if (total >= drawn)
                return entry.ObjectTemplate?.Clone(Node);
        }
        return null;
    }

    public Vector3 GetRandomPositionTolerance() => Draw(XPositionTolerance, YPositionTolerance, ZPositionTolerance);

    /// <summary>
    /// The ranges are offsets from full size: -0.2 to 0.3 gives scales from 0.8 to 1.3, and a zero
    /// range leaves 1.
    /// </summary>
    public Vector3 GetRandomScaleTolerance() => Vector3.One + Draw(XScaleTolerance, YScaleTolerance, ZScaleTolerance);

    public Quaternion GetRandomRotationTolerance() =>
        Quaternion.Euler(Draw(XRotateTolerance, YRotateTolerance, ZRotateTolerance));

    protected override void OnCreate()
    {
        base.OnCreate();
        // A value set beforehand stays as the share of empty places: 50 with weights 30 and 70
        // makes 150, and a draw of 120 yields nothing.
        MaxChance += Objects?.Sum(entry => entry.Chance) ?? 0;
        Development.Assert(Objects is { Length: > 0 }, $"On [{Node.Name}] Objects cannot be empty");
    }

    protected void SpawnAt(Vector3 localPoint)
    {
        // Null means that this place stays empty.
        if (GenerateRandomObject() is not { } copy)
            return;
        copy.LocalPosition = localPoint + GetRandomPositionTolerance();
        copy.LocalScale = GetRandomScaleTolerance();
        copy.LocalRotation = GetRandomRotationTolerance();
    }

    private static Vector3 Draw(Vector2 x, Vector2 y, Vector2 z) =>
        new(GetRandomTolerance(x), GetRandomTolerance(y), GetRandomTolerance(z));

    /// <summary>A template and its weight. Without a template, the place stays empty.</summary>
    public sealed class RandomObject
    {
        public Node? ObjectTemplate;
        public int Chance;
    }
}
