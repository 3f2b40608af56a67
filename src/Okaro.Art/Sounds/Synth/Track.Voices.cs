namespace Okaro.Art.Sounds;

// A list of pitches is a glide through them, evenly spread over the sound's length.
internal sealed partial class Track
{
    private const float HighestPitch = 12_000;
    private const float SilentAfterDecays = 7;

    public Track Strike(Instrument instrument, float at, float hertz, float gain = 1)
    {
        foreach (var (ratio, level) in instrument.Overtones.Where(overtone => overtone.Ratio * hertz < HighestPitch))
            Ring(at, hertz * ratio, instrument.RingSeconds / MathF.Sqrt(ratio), instrument.AttackSeconds, gain * level);
        return this;
    }

    /// <summary>Plays named notes one after another; a dot is a rest.</summary>
    public Track Play(Instrument instrument, float at, string notes, float gap = 0, float gain = 1)
    {
        foreach (var (index, note) in Notes.Split(notes).Index().Where(step => step.Item != "."))
            Strike(instrument, at + index * gap, Notes.Hertz(note), gain);
        return this;
    }

    /// <summary>A pure tone; brightness adds overtones, from a flute's few to a horn's many.</summary>
    public Track Tone(
        float at,
        float length,
        float[] hertz,
        Envelope envelope,
        float gain = 1,
        float brightness = 0,
        float vibrato = 0
    )
    {
        const float VibratoRate = 5.2f;
        var phase = 0f;
        return Mix(
            at,
            length,
            life =>
            {
                var waver = 1 + vibrato * life * MathF.Sin(MathF.Tau * VibratoRate * life * length);
                phase = (phase + MathF.Tau * Glide(hertz, life) * waver / Rate) % MathF.Tau;
                var level = envelope.At(life);
                return gain * level * MathF.Sin(phase + brightness * level * MathF.Sin(phase));
            }
        );
    }

    public Track Noise(float at, float length, float[] hertz, Envelope envelope, float gain = 1, float sharpness = 1)
    {
        var filter = new BandFilter();
        return Mix(
            at,
            length,
            life => gain * envelope.At(life) * filter.Pass(Between(-2, 2), Glide(hertz, life), sharpness)
        );
    }

    /// <summary>An animal's voice: a buzzing throat, a mouth that opens as its pitch rises, and a tremble in hertz.</summary>
    public Track Call(
        float at,
        float length,
        float[] hertz,
        float[] mouth,
        float tremble = 0,
        float breath = 0.05f,
        float gain = 1
    )
    {
        const float UpperResonance = 2.3f;
        var (phase, lower, upper) = (0f, new BandFilter(), new BandFilter());
        return Mix(
            at,
            length,
            life =>
            {
                var shake = MathF.Sin(MathF.Tau * tremble * life * length);
                var step = Glide(hertz, life) * (1 + 0.04f * shake) / Rate;
                phase = (phase + step) % 1;
                var (throat, opening) = (Saw(phase, step) + Between(-breath, breath), Glide(mouth, life));
                var voice = lower.Pass(throat, opening, 3.5f) + 0.6f * upper.Pass(throat, opening * UpperResonance, 5);
                return gain
                    * Envelope.Held.At(life)
                    * (1 + 0.45f * shake)
                    * (voice + 0.12f * MathF.Sin(MathF.Tau * phase));
            }
        );
    }

    private static float Glide(float[] values, float life)
    {
        var place = life * (values.Length - 1);
        var index = (int)place;
        return float.Lerp(values[index], values[Math.Min(index + 1, values.Length - 1)], place - index);
    }

    /// <summary>A sawtooth whose jump is rounded off over two samples, or it would whistle.</summary>
    private static float Saw(float phase, float step)
    {
        var (after, before) = (MathF.Max(0, 1 - phase / step), MathF.Max(0, 1 - (1 - phase) / step));
        return 2 * phase - 1 + after * after - before * before;
    }

    /// <summary>A dying sine, as a point that spirals inwards: far cheaper than a sine and a power for each sample.</summary>
    private void Ring(float at, float hertz, float length, float attack, float gain)
    {
        var (sin, cos) = Math.SinCos(Math.Tau * hertz / Rate);
        var kept = Math.Exp(-SilentAfterDecays / (length * Rate));
        double x = gain,
            y = 0;
        Mix(
            at,
            length,
            life =>
            {
                (x, y) = (kept * (x * cos - y * sin), kept * (x * sin + y * cos));
                return (float)y * MathF.Min(1, life * length / attack);
            }
        );
    }
}
