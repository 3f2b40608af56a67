/*
 * Plays a sound when the production window of its building opens and the production is finished.
 * Creation and each USER_MAP_LOADED schedule FindOwner until a building is known; it then queues
 * the audio and asks for the building's progress object.
 */
namespace Okaro.Logic.GamePlay;

/// <summary>Lets a pen's animals call when their panel opens.</summary>
public sealed class LiveStocksSFXPlayer : BuildingSound
{
    private const float SET_UP_DELAY = 5f;
    private const float LOAD_DELAY = 1f;

    private VBehaviorProgressive? currentInProgress;

    public void MapIsReady()
    {
        if (selfVgo is null)
            DelayedCall(FindOwner, SET_UP_DELAY);
    }

    public void LoadAudio(string name)
    {
        // The test for an existing Instance runs inside the job, so when FindOwner was scheduled
        // twice the second job keeps the first sound.
        if (!string.IsNullOrEmpty(name))
            JobManager.Instance.AddOnce(() => Instance ??= EffectSounds.Keep(name, Volume), LOAD_DELAY);
    }

    public void PlayAudio() => Instance.PlayUnlessPlaying();

    protected override void OnOwnWindowOpened(WindowBase window)
    {
        // While no progress object is known the comparison with true fails, and nothing plays.
        if (window is ParallelProductionThreeDSingle && currentInProgress?.IsFinished() == true)
            PlayAudio();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        MapIsReady();
        EventManager.AddListener(MapEvents.USER_MAP_LOADED, MapIsReady);
    }

    protected override void OnRemove() => EventManager.RemoveListener(MapEvents.USER_MAP_LOADED, MapIsReady);

    private void FindOwner()
    {
        selfVgo = Node.GetInParent<VGO>();
        LoadAudio(AudioClipInstancePath);
        // The request fills this field by reference, so it is cleared first to keep no earlier
        // answer.
        currentInProgress = null;
        if (selfVgo is not null)
            SyncRequestManager.SendSyncOnObject(
                VGOEvents.VBEHAVIOR_GET_CONSTRUCTOR_INFO,
                selfVgo.Node,
                ref currentInProgress
            );
    }
}
