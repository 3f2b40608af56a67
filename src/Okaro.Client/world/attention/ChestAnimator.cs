/*
 * Drives the daily chest's hop and its lid. ChestEffect runs a cycle of hop, wobble and landing
 * that calls itself again until no reward is available or the lid is open. ChestOpened holds the
 * lid open for 3 seconds, during which no new hop starts, and Close then takes the cycle up again.
 * Both need the owner, reward and animator that SetRefrences finds, so it is called late after
 * creation, on a retry and on an opening.
 */
namespace Okaro.Logic.GamePlay;

/// <summary>Makes the daily chest hop while it holds a reward, and opens its lid with its window.</summary>
public sealed class ChestAnimator : MonoBehaviorBase
{
    private const string OPEN_PARAMETER = "IsOpen";
    private const float SET_UP_DELAY = 4f;
    private const float RETRY_DELAY = 2f;
    private const float OPEN_SECONDS = 3f;
    private const float REST_SECONDS = 3f;
    private const float MOVE_SECONDS = 0.4f;
    private const float REST_HEIGHT = 2f;
    private const float HOP_HEIGHT = 4f;
    private const float WOBBLE_DEGREES = 15f;

    private VGO? ownerVgo;
    private Animator? animator;
    private AudioPlayerInstance? audioInstance;
    private VBehaviorDailyReward? dailyReward;
    private bool animationInprocess;

    public void SetRefrences()
    {
        // Callers may call this freely: the lookup is repeated only while no owner has been found.
        if (ownerVgo is not null)
            return;
        ownerVgo = Node.GetInParent<VGO>();
        dailyReward = ownerVgo?.GetVBehavior<VBehaviorDailyReward>();
        animator = Node.Get<Animator>();
    }

    public void ChestOpened(VGO vgo)
    {
        SetRefrences();
        // The event reaches each listening chest, so one with another owner drops it.
        if (vgo != ownerVgo || dailyReward is null || animator is null)
            return;
        SetOpen(true);
        audioInstance?.Play();
        DelayedCall(Close, OPEN_SECONDS);
    }

    public void ChestEffect()
    {
        if (IsDestroyed)
            return;
        // A reward announced before the references are found is not lost: Retry looks them up and
        // comes back here every 2 seconds until they are.
        if (dailyReward is null || animator is null)
        {
            JobManager.Instance.AddOnce(Retry, RETRY_DELAY);
            return;
        }
        if (!dailyReward.IsDailyRewardAvalaible || animationInprocess)
            return;
        // The reward event can arrive in the middle of a hop, so the running one is stopped before
        // the next starts from the lower height.
        Tween.Cancel(Node);
        Hop(REST_HEIGHT, HOP_HEIGHT).OnComplete(Wobble);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        DelayedCall(SetRefrences, SET_UP_DELAY);
        EventManager.AddListener(VGOEvents.VBEHAVIOR_DAILYREWARD_REWARD_AVAILABLE, ChestEffect);
    }

    protected override void OnRemove() =>
        EventManager.RemoveListener(VGOEvents.VBEHAVIOR_DAILYREWARD_REWARD_AVAILABLE, ChestEffect);

    protected override void OnActivate()
    {
        // Follows activation, whereas the reward listener lasts from creation to removal: an
        // inactive chest still hears of a reward, but not of an opening.
        EventManager.AddListener<VGO>(WindowEvents.CHEST_OPENED, ChestOpened);
        // The chest may be activated again before the queued job runs, so the job checks once more
        // and keeps a single sound.
        if (audioInstance is null)
            JobManager.Instance.AddOnce(() => audioInstance ??= EffectSounds.Keep("ChestOpening"));
    }

    protected override void OnDeactivate() => EventManager.RemoveListener<VGO>(WindowEvents.CHEST_OPENED, ChestOpened);

    private void Retry()
    {
        SetRefrences();
        ChestEffect();
    }

    private void SetOpen(bool isOpen)
    {
        animationInprocess = isOpen;
        animator?.SetBool(OPEN_PARAMETER, isOpen);
    }

    private void Close()
    {
        // The flag must fall first, because ChestEffect returns at once while it is set.
        SetOpen(false);
        ChestEffect();
    }

    // The heights are the world's, so the model's plinth must be as high as the lower one.
    private Tween Hop(float from, float to) =>
        Tween
            .Value(Node, from, to, MOVE_SECONDS, height => Node.Position = Node.Position.SetY(height))
            .Eased(Ease.InSine);

    private void Wobble() =>
        Tween
            .Value(
                Node,
                0,
                WOBBLE_DEGREES,
                MOVE_SECONDS,
                roll => Node.LocalEulerAngles = Node.LocalEulerAngles with { Z = roll }
            )
            .Eased(Ease.Shake)
            .PingPong(1)
            .OnComplete(Land);

    private void Land()
    {
        Hop(HOP_HEIGHT, REST_HEIGHT);
        // Counted from the start of the way down, which takes 0.4 seconds, so the chest stands
        // still for about 2.6.
        JobManager.Instance.AddOnce(ChestEffect, REST_SECONDS);
    }
}
