/*
 * Carries a spot through start, catch and claim, with the server asked at each step. StartFishing,
 * Catch and Claim send requests through LogicProxy; StartFishingByProvider, CatchFishing and
 * ClaimFishing make the matching changes to the local state. GameIsRunning and materialItem
 * describe the running fishing, while ReadyToCollect outlives it until the claim. Goods makes and
 * releases the caught object, so a replaced catch has to go through Hook.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>A fishing spot: bait is dropped, a bite is tapped, and the catch waits here until it is claimed.</summary>
public partial class VBehaviorFishing : VBehaviorBase
{
    private VGOIdentifier materialItem;
    private double gameFinishTime;
    /// <summary>
    /// True from the sending of a claim to its response, so that a second tap can't send another.
    /// </summary>
    private bool isClaimInProgress;

    private FishingBait[]? fishingBaits;

    public FishingBait[]? FishingBaits
    {
        get => fishingBaits;
        set => fishingBaits = value;
    }

    private float gameFinishGapTime = 300;

    /// <summary>The time limit that is sent and saved with a start. Nothing on the device ends the fishing by it.</summary>
    public float MaxGameTime
    {
        get => gameFinishGapTime;
        set => gameFinishGapTime = value;
    }

    private bool gameIsRunning;

    /// <summary>The line is in the water.</summary>
    public bool GameIsRunning
    {
        get => gameIsRunning;
        private set => gameIsRunning = value;
    }

    private VGO? readyToCollect;

    /// <summary>The catch that waits.</summary>
    public VGO? ReadyToCollect
    {
        get => readyToCollect;
        private set => readyToCollect = value;
    }

    public bool IsFishingRunning() => GameIsRunning;

    /// <summary>
    /// Sends the request and leaves GameIsRunning as it is. When fishing already runs, neither
    /// callback is called.
    /// </summary>
    public void StartFishing(VGOIdentifier vgoId, Action? onApprove, Action? onReject)
    {
        if (GameIsRunning)
            return;

        LogicProxy
            .Start_Fishing(CurrentPlayer.UUID, VGO.ObjectID, vgoId, "", MaxGameTime)
            .OnClientRespond(result =>
            {
                EventManager.BroadcastOnObject(VGOEvents.VBEHAVIOR_FISHING_STARTED, Node);
                EventManager.BroadcastAll(VGOEvents.FISHING_IS_STARTED);
                result.Status.CallBack(onApprove, onReject);
            });
    }

    public void StartFishingByProvider(int materialId, string state, float totalTime)
    {
        materialItem = SystemVGOsList.Instance.GetVGOIdentifier(materialId);
        // The limit becomes a moment on the server's clock: a start at 1000 with 300 gives 1300.
        gameFinishTime = ServerInfo.Instance.CurrentTime + totalTime;
        GameIsRunning = true;
    }

    /// <summary>Pulls the line. A miss is rejected at once, and the fishing goes on.</summary>
    public void Catch(Action? onApprove, Action? onReject)
    {
        // Without a current tok there is nothing to pull, and neither callback is called.
        if (!GameIsRunning || currentTok is null)
            return;

        EventManager.BroadcastOnObject(VGOEvents.VBEHAVIOR_FISHING_CATCH, Node);
        // The roll is made on the device before any request. A miss leaves currentTok alone, so
        // the same bite can be pulled again while it lasts.
        if (!CheckCatchChance(currentTok))
        {
            onReject?.Invoke();
            return;
        }

        // Tells listeners that the bite is over, though currentTok itself stays until CatchFishing
        // clears it or its time runs out.
        EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_FISHING_TOK_ACTIVATED, TokInfo.TokState.None, 0f);
        // DrawCatch runs while the arguments are built, so its CATCH_DONE event goes out before
        // the request.
        LogicProxy
            .Catch_Fishing(CurrentPlayer.UUID, VGO.ObjectID, DrawCatch())
            .OnClientRespond(result => result.Status.CallBack(onApprove, onReject));
    }

    /// <summary>Ends the fishing. False when it ends with nothing on the hook.</summary>
    public bool CatchFishing(int readyToCollectId)
    {
        // Comes first because the events below and the return value depend on the new
        // ReadyToCollect.
        Hook(readyToCollectId);
        materialItem = VGOIdentifier.Invalid;
        if (ReadyToCollect is { } caught)
        {
            EventManager.BroadcastOnObject(VGOEvents.ON_READY_COLLECTED, Node, VGO, caught.Identifier, 0);
            EventManager.BroadcastOnObject(VGOEvents.ON_READY_TO_COLLECTED, Node);
            EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_PRODUCT_STATE_CHANGED, VGO, 0, caught);
        }

        // Cleared after the events, so their listeners still see the fishing as running.
        GameIsRunning = false;
        // Clearing previousTok as well makes the next fishing open with a quiet wait instead of a
        // bite.
        currentTok = previousTok = null;
        return ReadyToCollect is not null;
    }

    /// <summary>Puts the catch into the barn. A refused claim leaves it waiting.</summary>
    public void Claim(Action? onApprove, Action? onReject)
    {
        // Needs a waiting catch with a recipe, which supplies the number of units. Otherwise it
        // returns without calling back.
        if (isClaimInProgress || ReadyToCollect is not { } caught || Goods.RecipeOf(caught) is not { } recipe)
            return;

        isClaimInProgress = true;
        LogicProxy
            .Claim_Fishing(CurrentPlayer.UUID, VGO.ObjectID)
            .OnClientRespond(result =>
            {
                // Reset whatever the answer, and before the callbacks, so that a refused claim can
                // be tried again from within them.
                isClaimInProgress = false;
                // Uses the object captured when the request was sent, because ClaimFishing may
                // have emptied ReadyToCollect since.
                if (result.IsApproved)
                    HandOver(caught, recipe.GenerateCount);
                result.Status.CallBack(onApprove, onReject);
            });
    }

    /// <summary>
    /// Only drops the reference. The object itself is released by HandOver, which still needs it.
    /// </summary>
    public void ClaimFishing() => ReadyToCollect = null;

    public override void OnChangeState(GameControllerBase.States state)
    {
        base.OnChangeState(state);
        enabled = state == GameControllerBase.States.WatchSelf;
        ReadyToCollect?.OnChangeState(state);
    }

    public override void GoInPool()
    {
        base.GoInPool();
        // Releases a catch that was never claimed, so that it doesn't stay with the pooled spot.
        Hook(VGOIdentifier.Invalid);
        (GameIsRunning, materialItem) = (false, VGOIdentifier.Invalid);
        currentTok = previousTok = null;
        currentTokFinishTime = 0;
    }

    private void Hook(VGOIdentifier item)
    {
        // Must precede the assignment, which would otherwise lose the only reference held here to
        // the old catch.
        Goods.Release(ReadyToCollect);
        ReadyToCollect = Goods.Make(item);
    }

    private void HandOver(VGO caught, uint units)
    {
        Goods.ShowCollected(VGO, caught.Identifier, units);
        EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_PRODUCT_STATE_CHANGED, VGO, 0, ReadyToCollect);
        Goods.CountCollected(VGO, caught, units);
        // Last, because the steps above still read the caught object.
        Goods.Release(caught);
    }
}
