namespace Okaro.Art.Sounds;

/// <summary>A stretch of silence into which a recipe mixes its sounds. In a loop, what runs off the end comes round.</summary>
internal sealed partial class Track(float seconds, bool loops, int seed)
{
    private const int Rate = AudioClip.SampleRate;
    private const float HighestPeak = 0.6f;
    private const float FadeOutSeconds = 0.04f;
    private const float LoudnessWindowSeconds = 0.05f;

    private static readonly float[] EchoSeconds = [0.0437f, 0.0571f, 0.0713f, 0.0899f];

    private readonly float[] samples = new float[(int)(seconds * Rate)];
    private readonly Random chance = new(seed);

    public float Seconds => seconds;

    public float Between(float min, float max) => min + (max - min) * chance.NextSingle();

    /// <summary>Does something so many times, at random moments of a period.</summary>
    public Track Scatter(int count, float from, float until, Action<float> at)
    {
        for (var i = 0; i < count; i++)
            at(Between(from, until));
        return this;
    }

    public Track Repeat(int count, float from, float gap, Action<float> at)
    {
        for (var i = 0; i < count; i++)
            at(from + i * gap);
        return this;
    }

    /// <summary>Adds soft echoes to all that was mixed so far.</summary>
    public Track Room(float amount)
    {
        float[] dry = [.. samples];
        foreach (var delay in EchoSeconds)
        {
            var (line, muffled) = (new float[(int)(delay * Rate)], 0f);
            // A loop is entered a little before its end, so that its first echoes are those of its last notes.
            for (var i = loops ? -3 * Rate : 0; i < dry.Length; i++)
            {
                ref var slot = ref line[(i + dry.Length) % line.Length];
                muffled += 0.35f * (slot - muffled);
                slot = dry[(i + dry.Length) % dry.Length] + 0.7f * muffled;
                if (i >= 0)
                    samples[i] += muffled * amount / EchoSeconds.Length;
            }
        }
        return this;
    }

    /// <summary>Scales the loudest moment to a level, short of clipping, and fades the end.</summary>
    public float[] Master(float level)
    {
        var loudest = samples
            .Chunk((int)(LoudnessWindowSeconds * Rate))
            .Max(window => MathF.Sqrt(window.Average(sample => sample * sample)));
        var gain = MathF.Min(level / loudest, HighestPeak / samples.Max(MathF.Abs));
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain * (loops ? 1 : MathF.Min(1, (samples.Length - 1 - i) / (FadeOutSeconds * Rate)));
        return samples;
    }

    /// <summary>Mixes in a signal, which is asked for each sample in turn with the share of its length that has passed.</summary>
    private Track Mix(float at, float length, Func<float, float> signal)
    {
        var (first, count) = ((int)(at * Rate), (int)(length * Rate));
        for (var i = 0; i < count && (loops || first + i < samples.Length); i++)
            samples[(first + i) % samples.Length] += signal((float)i / count);
        return this;
    }
}
