namespace Okaro.Logic.AudioSystem;

/// <summary>Plays one clip, for a caller who keeps it or just once.</summary>
public class AudioPlayerInstance : WorldMonoBehavior, IPoolObject
{
    /// <summary>What callers set for "as loud as it gets"; the source clamps it to 1.</summary>
    public const float FULL_VOLUME = 100f;

    private AudioSource source = null!;
    private bool alreadyPlayed;

    public AudioSource Source
    {
        get => source;
        set
        {
            Development.Assert(value is not null, "Source cannot be null");
            source = value!;
        }
    }

    public AudioClip? Clip
    {
        get => source.Clip;
        set => (source.Clip, alreadyPlayed) = (value, false);
    }

    /// <summary>Return to the pool once finished.</summary>
    public bool AutoUnload { get; set; }

    public bool Loop
    {
        get => source.Loop;
        set => source.Loop = value;
    }

    public bool Mute
    {
        get => source.Mute;
        set => source.Mute = value;
    }

    public float Volume
    {
        get => source.Volume;
        set => source.Volume = value;
    }

    public bool IsFinished => alreadyPlayed && !source.IsPlaying;

    public void Play()
    {
        source.Play();
        alreadyPlayed = true;
    }

    public void Stop()
    {
        source.Stop();
        alreadyPlayed = true;
    }

    public void Unload()
    {
        Stop();
        // In a restart the manager, and this player with it, may go before the player's owner.
        if (!IsDestroyed)
            AudioManager.Instance.Unload(this);
    }

    public virtual void GoOutOfPool() => (Clip, AutoUnload) = (null, false);

    public virtual void GoInPool() => alreadyPlayed = false;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (AutoUnload && IsFinished)
            AudioManager.Instance.Unload(this);
    }
}
