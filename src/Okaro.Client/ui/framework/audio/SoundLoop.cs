namespace Okaro.Logic.AudioSystem;

/// <summary>Loops music or a background sound for as long as its object is active.</summary>
public sealed class SoundLoop : WorldMonoBehavior
{
    public string Path = "";
    public AudioManager.SoundTypes Type;
    public float Volume = 1f;

    private AudioPlayerInstance? player;

    protected override void OnActivate()
    {
        base.OnActivate();
        player = AudioManager.Instance.Load(Path, Type);
        if (player is null)
            return;
        (player.Volume, player.Loop) = (Volume, true);
        player.Play();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        if (AudioManager.HasInstance)
            player?.Unload();
        player = null;
    }
}
