/*
 * Evaluates a cubic through keys that Add keeps sorted by time, with no two at the same time.
 * Evaluate relies on that order: it wraps the time into the range of the keys, finds the first key
 * after it, and lets Between blend that key with the one before. Through builds the same kind of
 * curve from plain pairs, with slopes that make its pieces straight.
 */
namespace Okaro.Engine;

/// <summary>A smooth function of time through a few keys.</summary>
public sealed class Curve
{
    private readonly List<CurveKey> keys = [];

    public Curve(params ReadOnlySpan<CurveKey> keys)
    {
        foreach (var key in keys)
            Add(key);
    }

    public WrapMode PreWrap { get; set; } = WrapMode.ClampForever;
    public WrapMode PostWrap { get; set; } = WrapMode.ClampForever;
    public ListView<CurveKey> Keys => new(keys);

    /// <summary>Straight lines through time, value, time, value and so on; this is how prefabs write a curve.</summary>
    public static Curve Through(params float[] points)
    {
        if (points.Length % 2 != 0)
            throw new FormatException("a curve is pairs of time and value");

        var curve = new Curve();
        // Each key takes the slopes of the lines on its two sides. For 0, 0, 1, 2, 3, 2 the middle
        // key gets 2 and 0; the outer sides of the end keys get 0.
        for (int i = 0; i < points.Length; i += 2)
            curve.Add(new CurveKey(points[i], points[i + 1], SlopeFrom(i - 2), SlopeFrom(i)));
        return curve;

        float SlopeFrom(int i) =>
            i < 0 || i + 2 >= points.Length ? 0f : (points[i + 3] - points[i + 1]) / (points[i + 2] - points[i]);
    }

    /// <summary>Inserts a key in order of time. A key at a time that already has one is refused.</summary>
    public bool Add(CurveKey key)
    {
        if (keys.Exists(other => other.Time == key.Time))
            return false;
        // FindLastIndex gives -1 when no key is earlier, which puts the new one at the front.
        keys.Insert(keys.FindLastIndex(other => other.Time < key.Time) + 1, key);
        return true;
    }

    public void Clear() => keys.Clear();

    public float Evaluate(float time)
    {
        if (keys.Count < 2)
            return keys.Count == 0 ? 0f : keys[0].Value;

        time = Wrap(time, keys[0].Time, keys[^1].Time);
        for (int i = 1; i < keys.Count; i++)
        {
            if (time < keys[i].Time)
                return Between(keys[i - 1], keys[i], time);
        }
        // Reached when the time is exactly that of the last key.
        return keys[^1].Value;
    }

    private static float Between(CurveKey a, CurveKey b, float time)
    {
        // A step holds the earlier value right up to the next key.
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
            return a.Value;

        float span = b.Time - a.Time;
        float t = (time - a.Time) / span;
        // SmoothStep alone is flat at both ends; this adds the slopes and is 0 at the keys. From 0
        // to 1 over one second with slopes of 1, t = 0.25 gives 0.15625 + 0.09375 = 0.25, a
        // straight line.
        float bulge = t * (1f - t) * span * (a.OutTangent * (1f - t) - b.InTangent * t);
        return Maths.SmoothStep(a.Value, b.Value, t) + bulge;
    }

    /// <summary>
    /// A time within the keys takes the Clamp case, which leaves it as it is. Default, Once and
    /// ClampForever clamp as well.
    /// </summary>
    private float Wrap(float time, float first, float last) =>
        (
            time < first ? PreWrap
            : time > last ? PostWrap
            : WrapMode.Clamp
        ) switch
        {
            WrapMode.Loop => first + Maths.Repeat(time - first, last - first),
            WrapMode.PingPong => first + Maths.PingPong(time - first, last - first),
            _ => Math.Clamp(time, first, last),
        };
}
