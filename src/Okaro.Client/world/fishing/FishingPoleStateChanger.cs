/*
 * Keeps the fisherman, his float and the bite mark in step with the player's level and the fishing
 * events. Starting the game or gaining a level looks up the spot on the map once and hides or
 * shows the fisherman. Bite events then drive the pole's animator, the float and the mark, and do
 * nothing until that lookup has found a fishing behavior. The two catch events move the
 * fisherman's own animator on. The float appears and disappears through a delayed call, except
 * where it is hidden at once.
 */
using TokState = Okaro.Logic.VGOSystem.VBehavior.VBehaviorFishing.TokInfo.TokState;

namespace Okaro.Logic.GamePlay;

/// <summary>Shows the fisherman from the fishing spot's level on, and plays the bites on his pole.</summary>
public sealed class FishingPoleStateChanger : MonoBehaviorBase
{
    private const int FISHING_SPOT_ID = 273;
    private const float FLOAT_DELAY = 2f;
    private const string startFishingState = "StartFishing";
    private const string productReady = "ProductionReady";
    private const string productionStarted = "ProductionStarted";
    private const string FisherManGetItem = "Done";

    /// <summary>The pole's parameters, in the order of the bite states.</summary>
    private static readonly string[] animationStateName =
    [
        "IsNoneToke",
        "IsRiz",
        "IsNormal",
        "IsMashti",
        "IsAbarMashti",
    ];

    private VGO? OwnerVGO;
    private VBehaviorFishing? fishingBehavior;
    private Node? floatGo;
    private Node? fisherMan;
    private Animator? fishPoleAnimator;
    private Animator? fisherManAnimator;
    private BiteMark? biteMark;

    private static VGOIdentifier Spot => new(FISHING_SPOT_ID);

    /// <summary>
    /// The required level itself counts as unlocked: with a requirement of 5, level 4 is locked and
    /// level 5 is not.
    /// </summary>
    private static bool IsLocked => CurrentPlayer.Level < LevelUpManager.Instance.GetVGORequirementLevel(Spot);

    public void GameStarted()
    {
        // FindSpot must come first, since HideBoth works on the fisherman that it finds.
        if (FindSpot() && IsLocked)
            HideBoth();
    }

    public void LevelUp(uint level)
    {
        if (!FindSpot())
            return;
        if (IsLocked)
            HideBoth();
        else
            fisherMan?.SetActive(true);
    }

    public void ChangFishingPoleState(TokState state, float duration)
    {
        // The behavior is null until FindSpot has succeeded, so earlier bites are ignored.
        if (fishingBehavior is null || floatGo is null)
            return;
        if (fishingBehavior.GameIsRunning && !floatGo.ActiveSelf)
            ShowFloatLater(true);
        // Only a None without duration puts the float away. A None that lasts some time ends the
        // bite but leaves the float out.
        if (state == TokState.None && duration == 0)
            ShowFloatLater(false);

        MarkBite(state, duration);

        // A normal bite leaves the pole as it is.
        if (state is not (TokState.None or TokState.Riz or TokState.Mashti or TokState.AbarMashti))
            return;
        // Clearing all parameters first leaves at most one of them set, whichever state came
        // before.
        foreach (var parameter in animationStateName)
            fishPoleAnimator?.SetBool(parameter, false);
        // The state's number is the index, so the array must change together with the enum.
        if (state != TokState.None)
            fishPoleAnimator?.SetBool(animationStateName[(int)state], true);
    }

    // A bite must stand out from the float's bobbing for as long as it lasts, not only as it begins.
    private void MarkBite(TokState state, float duration)
    {
        if (state == TokState.None)
            biteMark?.Hide();
        else
            biteMark?.Show(duration, waits: state == TokState.AbarMashti);
    }

    public void ResetFisherManAnimaton()
    {
        if (fisherManAnimator is null)
            return;
        // The float goes at once and comes back after FLOAT_DELAY, when the starting animation has
        // had time to play.
        floatGo?.SetActive(false);
        biteMark?.Hide();
        fisherManAnimator.SetBool(productReady, false);
        fisherManAnimator.Play(startFishingState);
        ShowFloatLater(true);
    }

    public void SetFisherManAnimation()
    {
        fisherManAnimator?.Play(FisherManGetItem);
        fisherManAnimator?.SetBool(productionStarted, false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        floatGo = Node.GetInChildren<FilterFisherMan>(includeInactive: true)?.Node;
        fishPoleAnimator = floatGo?.Get<Animator>();
        biteMark = floatGo?.GetInChildren<BiteMark>(includeInactive: true);
        // This listener lasts from creation to removal, while the others come and go with
        // activation. The start of the game is therefore heard even while the component is
        // inactive.
        EventManager.AddListener(GameEvents.GAME_STARTED, GameStarted);
        floatGo?.SetActive(false);
    }

    protected override void OnRemove() => EventManager.RemoveListener(GameEvents.GAME_STARTED, GameStarted);

    protected override void OnActivate()
    {
        EventManager.AddListener<uint>(UserEvents.LEVEL_UP, LevelUp);
        EventManager.AddListener<TokState, float>(VGOEvents.VBEHAVIOR_FISHING_TOK_ACTIVATED, ChangFishingPoleState);
        EventManager.AddListener(GamePlayEvents.RESET_FISHER_MAN_ANIMATOR, ResetFisherManAnimaton);
        EventManager.AddListener(GamePlayEvents.FISHER_MAN_CATCH_ITEM, SetFisherManAnimation);
    }

    protected override void OnDeactivate()
    {
        EventManager.RemoveListener<uint>(UserEvents.LEVEL_UP, LevelUp);
        EventManager.RemoveListener<TokState, float>(VGOEvents.VBEHAVIOR_FISHING_TOK_ACTIVATED, ChangFishingPoleState);
        EventManager.RemoveListener(GamePlayEvents.RESET_FISHER_MAN_ANIMATOR, ResetFisherManAnimaton);
        EventManager.RemoveListener(GamePlayEvents.FISHER_MAN_CATCH_ITEM, SetFisherManAnimation);
    }

    // The float is hidden by now, so the first tag that is active is the fisherman's.
    private bool FindSpot()
    {
        // A found spot is kept for good, with whatever its parts were at that moment. A failed
        // search is repeated at the next call.
        if (OwnerVGO is not null)
            return true;
        OwnerVGO = MapLoader.Instance.FindVGO(Spot);
        fishingBehavior = OwnerVGO?.GetVBehavior<VBehaviorFishing>();
        // The search skips inactive nodes, so it has to run before the fisherman is hidden;
        // afterwards the stored node is what LevelUp uses to show him again.
        fisherMan = OwnerVGO?.Node.GetInChildren<FilterFisherMan>()?.Node;
        fisherManAnimator = fisherMan?.Get<Animator>();
        return OwnerVGO is not null;
    }

    private void HideBoth()
    {
        floatGo?.SetActive(false);
        fisherMan?.SetActive(false);
    }

    private void ShowFloatLater(bool isShown) => DelayedCall(() => floatGo?.SetActive(isShown), FLOAT_DELAY);
}
