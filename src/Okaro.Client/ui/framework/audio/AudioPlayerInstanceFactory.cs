namespace Okaro.Logic.AudioSystem;

/// <summary>Makes players, with their sources, on the audio manager's object, where they stay.</summary>
internal sealed class AudioPlayerInstanceFactory(Node home) : IPoolObjectFactory<AudioPlayerInstance>
{
    public AudioPlayerInstance Instantiate(object? userData)
    {
        var player = home.Add<AudioPlayerInstance>();
        BeforeGetFromPool(player, userData);
        return player;
    }

    public void BeforeGetFromPool(AudioPlayerInstance item, object? userData)
    {
        // A registered player's source goes with its world object, and would then be silent for good.
        if (!item.Source.IsAlive || !item.Source.Node.ActiveInHierarchy)
            item.Source = AddSource();
        item.Clip = ((AudioPlayerInstantiationData)userData!).Clip;
    }

    public void AfterSendToPool(AudioPlayerInstance item) { }

    public void Destroy(AudioPlayerInstance item) { }

    private AudioSource AddSource()
    {
        var source = home.Add<AudioSource>();
        Development.Assert(source.IsAlive, "Couldn't create new AudioSource");
        return source;
    }
}
