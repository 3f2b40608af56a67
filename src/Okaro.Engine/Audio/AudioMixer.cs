namespace Okaro.Engine;

/// <summary>Sums what is playing for the sound device, which may pull from any thread, or never.</summary>
public static class AudioMixer
{
    private static readonly List<Voice> Voices = [];

    static AudioMixer() =>
        ProcessState.OnReset(() =>
        {
            lock (Voices)
                Voices.Clear();
        });

    /// <summary>Fills the buffer with left and right samples in turn, at <see cref="AudioClip.SampleRate"/>.</summary>
    public static void Mix(Span<float> stereo)
    {
        stereo.Clear();
        if (Application.IsPaused || AudioListener.Paused)
            return;
        lock (Voices)
        {
            foreach (var voice in Voices)
                voice.AddTo(stereo);
        }
        foreach (ref float sample in stereo)
            sample = MathF.Tanh(sample) * AudioListener.Volume;
    }

    internal static void Add(Voice voice)
    {
        lock (Voices)
            Voices.Add(voice);
    }

    internal static void Remove(Voice voice)
    {
        lock (Voices)
            Voices.Remove(voice);
    }
}
