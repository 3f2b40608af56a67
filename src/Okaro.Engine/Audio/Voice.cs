/*
 * Mixes one channel of clip samples into an interleaved stereo buffer, interpolating between
 * neighbours; each AddTo call resumes at the position where the last one stopped.
 */
namespace Okaro.Engine;

/// <summary>One playing of a clip, steered from the main thread and heard on the sound device's.</summary>
internal sealed class Voice(AudioClip clip, float fromSeconds)
{
    private double position = Math.Max(0.0, fromSeconds) * AudioClip.SampleRate;

    public float Left { get; set; }
    public float Right { get; set; }
    public float Pitch { get; set; }
    public bool Loops { get; set; }

    public void AddTo(Span<float> stereo)
    {
        if (clip.ReadySamples is not { Length: > 0 } samples)
            return;
        for (int i = 0; i + 1 < stereo.Length; i += 2, position += Pitch)
        {
            if (position >= samples.Length && !Loops)
                return;
            // Wraps a looping voice without dropping the fraction: with 100 samples, 100.5 becomes
            // 0.5, so the seam keeps the pitch's even steps.
            position %= samples.Length;
            int index = (int)position;
            float sample =
                Maths.LerpUnclamped(samples[index], samples[(index + 1) % samples.Length], (float)(position - index))
                / AudioClip.FullScale;
            stereo[i] += sample * Left;
            stereo[i + 1] += sample * Right;
        }
    }
}
