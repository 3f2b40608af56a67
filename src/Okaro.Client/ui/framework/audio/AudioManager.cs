namespace Okaro.Logic.AudioSystem;

/// <summary>Hands out pooled sound players, and mutes all music or all effects at once.</summary>
public sealed class AudioManager : WorldMonoBehaviorSingleton<AudioManager>
{
    private readonly AudioPlayerList musicsList = [];
    private readonly AudioPlayerList effectsList = [];
    private readonly Dictionary<SoundTypes, bool> specificMuteState = [];
    private readonly Dictionary<SoundTypes, float> specificVolumeState = [];

    public enum SoundTypes
    {
        Music = 0,
        Effect = 1,
    }

    /// <summary>Pauses everything that is heard, of both types.</summary>
    public bool Mute
    {
        get => AudioListener.Paused;
        set => AudioListener.Paused = value;
    }

    public float MasterVolume
    {
        get => AudioListener.Volume;
        set => AudioListener.Volume = value;
    }

    private static ObjectPool<AudioPlayerInstance> Pool => ObjectPool<AudioPlayerInstance>.Instance;

    /// <summary>A player that is not playing yet. It is silent until the caller sets its volume.</summary>
    public AudioPlayerInstance? Load(string path, SoundTypes type)
    {
        if (AssetsManager.Instance.LoadAudio(path) is not { } clip)
            return null;
        var player = Pool.GetFromPool(new AudioPlayerInstantiationData(clip));
        (player.Volume, player.Mute, player.Loop) = (GetVolume(type), GetMute(type), false);
        PlayersOf(type).Add(player);
        return player;
    }

    /// <summary>Plays an effect at full volume; its player returns to the pool by itself.</summary>
    public void PlayOnce(string path)
    {
        if (Load(path, SoundTypes.Effect) is not { } player)
            return;
        (player.Volume, player.AutoUnload) = (AudioPlayerInstance.FULL_VOLUME, true);
        player.Play();
    }

    public void Unload(AudioPlayerInstance instance)
    {
        musicsList.Remove(instance);
        effectsList.Remove(instance);
        Pool.SendToPool(instance);
    }

    /// <summary>Takes in a source of the world. It keeps its own volume and mute flag until the type's change.</summary>
    public AudioPlayerInstance Register(AudioSource source, SoundTypes type)
    {
        var player = Node.Add<AudioPlayerInstance>();
        player.Source = source;
        PlayersOf(type).Add(player);
        return player;
    }

    public bool GetMute(SoundTypes type) => specificMuteState.GetValueOrDefault(type);

    public void SetMute(bool value, SoundTypes type)
    {
        specificMuteState[type] = value;
        foreach (var player in PlayersOf(type))
            player.Mute = value;
    }

    public float GetVolume(SoundTypes type) => specificVolumeState.GetValueOrDefault(type);

    public void SetVolume(float value, SoundTypes type)
    {
        specificVolumeState[type] = value;
        foreach (var player in PlayersOf(type))
            player.Volume = value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Pool.Factory = new AudioPlayerInstanceFactory(Node);
    }

    private List<AudioPlayerInstance> PlayersOf(SoundTypes type) => type == SoundTypes.Music ? musicsList : effectsList;

    /// <summary>The players of one type that are handed out and not yet unloaded.</summary>
    public sealed class AudioPlayerList : List<AudioPlayerInstance>;
}
