/*
 * Plays a sound when a window opens on a building whose state is Freeze. Each activation looks up
 * the building and loads the sound after a delay, and each deactivation gives both up.
 */
namespace Okaro.Logic.GamePlay;

/// <summary>Plays the builders' noise when a window of a building under construction opens.</summary>
public sealed class PlayConstructionSFX : BuildingSound
{
    private const float SET_UP_DELAY = 1.5f;

    public void LoadAudio(string name)
    {
        if (string.IsNullOrEmpty(name))
            return;
        Instance ??= EffectSounds.Keep(name, Volume);
        Development.Assert(Instance is not null, "Audio instance is null");
    }

    public void PlayAudio() => Instance?.Play();

    protected override void OnOwnWindowOpened(WindowBase window)
    {
        if (selfVgo?.State == GameControllerBase.States.Freeze)
            PlayAudio();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        DelayedCall(FindOwner, SET_UP_DELAY);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        // The audio manager may already be gone when the scene closes.
        if (AudioManager.HasInstance)
            Instance?.Unload();
        (Instance, selfVgo) = (null, null);
    }

    private void FindOwner()
    {
        if (!Node.ActiveInHierarchy)
            return;
        selfVgo = Node.GetInParent<VGO>();
        LoadAudio(AudioClipInstancePath);
    }
}
