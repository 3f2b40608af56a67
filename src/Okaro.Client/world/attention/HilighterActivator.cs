/*
 * Decides from the player's level whether a plot's sign is visible and how large it rests, then
 * animates it frame by frame. The start of the game and each level-up lead to CheckSign, which
 * opens the frame loop through the shared isGameLoaded flag and queues ShowSignByLevel. Until
 * there is a sign, OnFrame does nothing. restScale ties the two together, as each pulse is scaled
 * from it.
 */
namespace Okaro.Logic.GamePlay;

/// <summary>Shows a plot's sign as its level comes near, enlarges it at that level, and pulses it now and then.</summary>
public sealed partial class HilighterActivator : WorldMonoBehavior
{
    private const float CHECK_DELAY = 7f;
    private const float REACHED_SCALE = 1.5f;
    private const float PULSE_SCALE = 1.1f;
    private const float PULSE_HALF_SECONDS = 0.1f;

    private static bool isGameLoaded;

    public float MinTime = 1f;
    public float MaxTime = 2f;
    public uint additionalLevelToShowSign = 3;
    public Node? signObject;

    private VGO? OwnerVGO;
    private VBehaviorGridItem? gridItem;
    private float coolTime;
    private float? pulseStart;
    private Vector3 restScale;

    static HilighterActivator() =>
        ProcessState.OnReset(() =>
            (hilightGo, activeCount, isParallelWindowWasActive, isGameLoaded) = (null, 0, false, false)
        );

    public void CheckSign()
    {
        isGameLoaded = true;
        JobManager.Instance.AddOnce(ShowSignByLevel, CHECK_DELAY);
    }

    public void OnLevelUp(uint level) => CheckSign();

    protected override void OnActivate()
    {
        EventManager.AddListener(GameEvents.GAME_STARTED, CheckSign);
        EventManager.AddListener<uint>(UserEvents.LEVEL_UP, OnLevelUp);
        JoinTapListening();
    }

    protected override void OnDeactivate()
    {
        EventManager.RemoveListener(GameEvents.GAME_STARTED, CheckSign);
        EventManager.RemoveListener<uint>(UserEvents.LEVEL_UP, OnLevelUp);
        LeaveTapListening();
    }

    protected override void OnFrame()
    {
        if (!isGameLoaded || signObject is null)
            return;
        // The wait counts from a pulse's start, but a new pulse cannot begin until pulseStart is
        // null again, so pulses never overlap.
        if (pulseStart is { } start)
            Pulse(signObject, (Time.Now - start) / PULSE_HALF_SECONDS);
        else if (Time.Now >= coolTime && signObject.ActiveSelf)
            (coolTime, pulseStart, restScale) = (
                Time.Now + RandomGenerator.Random(MinTime, MaxTime),
                Time.Now,
                signObject.LocalScale
            );
    }

    private static VBehaviorGridItem? GridItemOf(Node? owner)
    {
        VBehaviorGridItem? item = null;
        if (owner is not null)
            SyncRequestManager.SendSyncOnObject(VGOEvents.VBEHAVIOR_GET_GRID_ITEM, owner, ref item);
        return item;
    }

    // Worked out here rather than tweened, because a tween allocates and the pulses never end.
    private void Pulse(Node sign, float halves)
    {
        // halves runs from 0 to 1 while the sign grows and from 1 to 2 while it shrinks: 0.05 s
        // in, it is 0.5, swell is about 0.71 and the scale 1.07 times restScale.
        var swell = halves < 1 ? Ease.OutSine.Apply(halves) : 1 - Ease.OutSine.Apply(Maths.Clamp01(halves - 1));
        sign.LocalScale = restScale * Maths.Lerp(1, PULSE_SCALE, swell);
        if (halves >= 2)
            (sign.LocalScale, pulseStart) = (restScale, null);
    }

    private void ShowSignByLevel()
    {
        // What was found is kept, and what was not is looked for again at the next check.
        signObject ??= Node.FindDeep("Model");
        OwnerVGO ??= Node.Parent?.Get<VGO>();
        gridItem ??= GridItemOf(OwnerVGO?.Node);
        if (gridItem is null || signObject is null)
            return;
        // With the default of 3, a plot that needs level 10 shows its sign from level 7.
        signObject.SetActive(CurrentPlayer.Level + additionalLevelToShowSign >= gridItem.RequiredLevel);
        // restScale changes too, because a pulse under way would otherwise bring back the old
        // size.
        if (CurrentPlayer.Level >= gridItem.RequiredLevel)
            signObject.LocalScale = restScale = Vector3.One * REACHED_SCALE;
    }
}
