/*
 * Shows a fishing tip in a bubble and takes it away once fishing starts. Show finds the fishing
 * spot, checks the player's level against it, opens an empty bubble of no size and schedules
 * ShowTip, which fills it in if the spot is idle. While active, the window listens for a bite and
 * for fishing that ended without result, and either can lead to Close. Close hands the timeline's
 * action back after the window has gone.
 */
namespace Okaro.UI.Windows;

/// <summary>A tip on how to fish, which leaves as soon as the player is doing so.</summary>
public sealed class NotificationDialogueWindowFishing : ScriptedWindow
{
    private const int FISHING_SPOT_ID = 273;
    private const float TIP_DELAY = 0.1f;

    /// <summary>The tip.</summary>
    public StringID treshHoldString;

    private TextExtension dialogueText = null!;
    private VBehaviorFishing? fishing;

    public override void Show(params object?[] arguments)
    {
        // The owner found by an earlier showing is reused while it lives; otherwise the spot is
        // looked up by its number.
        if (!OwnerVGO.IsAlive)
            OwnerVGO = MapLoader.Instance.FindVGO(new VGOIdentifier(FISHING_SPOT_ID));
        if (
            OwnerVGO is null
            || CurrentPlayer.Level < LevelUpManager.Instance.GetVGORequirementLevel(OwnerVGO.Identifier)
        )
        {
            Close();
            return;
        }

        base.Show(arguments);
        (Node.SizeDelta, dialogueText.Text, CloseControl) = (Vector2.Zero, "", CloseControls.ByCode);
        Tween.Wait(Node, TIP_DELAY, ShowTip);
    }

    // A timeline must also hear of a bubble that refused to show.
    public override void Show(Action? onClose, object?[] arguments)
    {
        // Show runs first because a refusal inside it calls Close, which would use up an action
        // stored beforehand. ShowTip comes later, so its Close finds the action in place.
        Show(arguments);
        OnClose = Minimized ? null : onClose;
        if (Minimized)
            onClose?.Invoke();
    }

    public override void Close()
    {
        // Taken and cleared before closing, so a nested Close cannot report twice, and an action
        // that shows the window again can store a new one. Cancelling the node's tweens drops a
        // ShowTip still waiting.
        var closed = OnClose;
        OnClose = null;
        Tween.Cancel(Node);
        base.Close();
        closed?.Invoke();
    }

    protected override void UISpaceCharacterEnableCertifier(WindowBase ClosedWindow)
    {
        if (ClosedWindow.Node.Name == "FishingProductionThreeDColectible")
            Close();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        dialogueText = Child<TextExtension>("DialogueText");
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener<VBehaviorFishing.TokInfo.TokState, float>(
            VGOEvents.VBEHAVIOR_FISHING_TOK_ACTIVATED,
            OnBite
        );
        EventManager.AddListener(WindowEvents.FISHING_FINISHD_WITH_NO_RESULT, Close);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener<VBehaviorFishing.TokInfo.TokState, float>(
            VGOEvents.VBEHAVIOR_FISHING_TOK_ACTIVATED,
            OnBite
        );
        EventManager.RemoveListener(WindowEvents.FISHING_FINISHD_WITH_NO_RESULT, Close);
    }

    private void ShowTip()
    {
        if (!fishing.IsAlive)
            fishing = OwnerVGO?.Node.Get<VBehaviorFishing>();
        // The tip needs a spot that has the behaviour, no game running and nothing waiting to be
        // collected; anything else closes the still empty bubble.
        if (fishing is not { GameIsRunning: false, ReadyToCollect: null })
        {
            Close();
            return;
        }
        TakeWindowSize();
        dialogueText.Text = treshHoldString.Text;
    }

    private void OnBite(VBehaviorFishing.TokInfo.TokState state, float duration)
    {
        if (fishing is { GameIsRunning: true })
            Close();
    }
}
