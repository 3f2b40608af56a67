namespace Okaro.Logic.GamePlay;

/// <summary>Starts its object's own sound source with the game, as an effect that the settings can mute.</summary>
public sealed class ThreeDAudioPlayer : MonoBehaviorBase
{
    private AudioPlayerInstance? playerInstance;

    public void GameStarted()
    {
        if (Node.Get<AudioSource>() is not { } sourceAudio)
            return;
        playerInstance ??= AudioManager.Instance.Register(sourceAudio, AudioManager.SoundTypes.Effect);
        playerInstance.Play();
        if (AudioManager.Instance.GetMute(AudioManager.SoundTypes.Effect))
            playerInstance.Mute = true;
    }

    protected override void OnActivate() => EventManager.AddListener(GameEvents.GAME_STARTED, GameStarted);

    protected override void OnDeactivate() => EventManager.RemoveListener(GameEvents.GAME_STARTED, GameStarted);
}
