/*
 * Keeps its own play time by the frames and hands the sounding to a Voice in the AudioMixer.
 * Resume makes the voice from PlayedTime, and OnAnimate then steers it and advances the time until
 * the clip ends or loops. Pause drops the voice but keeps the time, while Stop also sets it to 0.
 */
namespace Okaro.Engine;

/// <summary>Plays a clip. Its time follows the frames, so it behaves the same with and without a sound device.</summary>
public sealed class AudioSource : Component
{
    /// <summary>
    /// In the mixer for as long as it is not null; Resume and Pause change both together.
    /// </summary>
    private Voice? voice;

    public AudioClip? Clip
    {
        get;
        set
        {
            // Assigning the same clip again lets it play on.
            if (field != value)
                Stop();
            field = value;
        }
    }

    public float Volume
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnActivate { get; set; }

    /// <summary>0 sounds the same everywhere; 1 fades with distance and comes from the side where the node is.</summary>
    public float SpatialBlend { get; set; }
    public float MinDistance { get; set; } = 60f;
    public float MaxDistance { get; set; } = 500f;

    public bool IsPlaying => voice is not null;

    /// <summary>Seconds into the clip.</summary>
    public float PlayedTime { get; private set; }

    public void Play(float fromSeconds = 0f)
    {
        Stop();
        // Must follow Stop, which sets the time to 0.
        PlayedTime = fromSeconds;
        Resume();
    }

    public void Resume()
    {
        if (IsPlaying || Clip is null || !IsRunning)
            return;
        voice = new Voice(Clip, PlayedTime);
        // Steered before it is added, since the mixer may pull from another thread at once.
        Steer(voice);
        AudioMixer.Add(voice);
    }

    public void Pause()
    {
        if (voice is not null)
            AudioMixer.Remove(voice);
        voice = null;
    }

    public void Stop()
    {
        Pause();
        PlayedTime = 0f;
    }

    protected override void OnActivate()
    {
        if (PlayOnActivate)
            Play();
    }

    protected override void OnDeactivate() => Stop();

    protected override void OnAnimate()
    {
        if (voice is null || Clip is null || AudioListener.Paused)
            return;
        Steer(voice);
        // Unscaled, so slowing the game's time does not slow the sound.
        PlayedTime += Time.UnscaledDelta * Pitch;
        if (Loop)
            PlayedTime = Maths.Repeat(PlayedTime, Clip.Length);
        else if (PlayedTime >= Clip.Length)
            Stop();
    }

    private void Steer(Voice playing)
    {
        var (gain, pan) = (Mute ? 0f : Volume, 0f);
        if (SpatialBlend > 0f && AudioListener.Current?.Node is { } ears)
        {
            var away = Node.Position - ears.Position;
            // At a blend of 1 with the default distances, 280 away is halfway from 60 to 500 and
            // halves the gain; a blend of 0.5 leaves 0.75.
            gain *= 1f - SpatialBlend * Maths.InverseLerp(MinDistance, MaxDistance, away.Length);
            // Runs from -1 at the left to 1 at the right. A pan of 0.5 halves the left side and
            // leaves the right at full gain.
            pan = SpatialBlend * Vector3.Dot(away.Normalized, ears.Right);
        }
        (playing.Left, playing.Right) = (gain * MathF.Min(1f, 1f - pan), gain * MathF.Min(1f, 1f + pan));
        (playing.Pitch, playing.Loops) = (MathF.Max(0f, Pitch), Loop);
    }
}
