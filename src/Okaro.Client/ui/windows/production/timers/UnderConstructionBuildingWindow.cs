/*
 * Follows one building site from its placement in the window until its work ends, as a small bar
 * or as an opened panel with a gem skip. SetData takes the site, OnFrame recomputes the remaining
 * time, and the window closes itself once that runs out. Taps, camera moves and changes of game
 * state only switch between the two views through ShowPanels and Collapse, or close the window.
 * The site fields are null while nothing is shown, and most handlers check them first, so
 * ResetProperty is what ends the work of a shown site.
 */
namespace Okaro.UI.Windows;

/// <summary>The bar over a building site. A tap on the site opens it into a panel that can finish the work for gems.</summary>
public sealed class UnderConstructionBuildingWindow : WindowBase
{
    private const float COLLAPSE_DELAY = 0.1f;

    // The open panel stays on the screen, and clear of the HUD.
    private static readonly ScreenClamp Reach = new(Sides: 280, Bottom: 20, Top: 350);

    private readonly GemQuestion question;
    private readonly CameraMoveListener cameraListener;
    private Node constructionWindow3DMainPanel = null!;
    private Node counstructionTimerWindow3DInProgreesPanel = null!;
    private Image underConstructionBackGroundBar = null!;
    private Image underConstructionBackGroundBarTapPanel = null!;
    private TextExtension buildingName = null!;
    private SkipCountdown countdown = null!;
    private TextExtension remainTimeTextTapPanel = null!;
    private VGO? vgoShowed;
    private VBehaviorConstructible? currentInProgressBuilding;
    /// <summary>
    /// The full length of the work, by which the remaining time is divided for the bars. It is zero
    /// only as a fallback when there is no construction, and then RemainTimeCalculate returns
    /// before dividing.
    /// </summary>
    private float progressTime;

    public UnderConstructionBuildingWindow() => (question, cameraListener) = (new(this), new(OnCameraMoved));

    private static bool IsOnOwnFarm => GameController.CurrentState == GameControllerBase.States.WatchSelf;

    /// <summary>Takes the building.</summary>
    public override void Show(params object?[] arguments)
    {
        if (arguments is null)
            return;
        Node.LocalScale = Vector3.One;
        base.Show(arguments);
        // Has to come after activation, because OnActivate runs ResetProperty, which would wipe a
        // site that was set earlier.
        if (arguments is [VGO building, ..])
            SetData(building);
    }

    public void SetData(VGO vgo)
    {
        vgoShowed = vgo;
        buildingName.Text = vgo.ShownName;
        currentInProgressBuilding = vgo.AskConstruction();
        progressTime = currentInProgressBuilding?.ProgressTime ?? 0;
        Collapse();
    }

    /// <summary>
    /// Withdraws the gem question first, so that it does not outlive the site it asks about, and
    /// forgets the site last, after which a further frame finds nothing to count.
    /// </summary>
    public override void Close()
    {
        question.Withdraw();
        base.Close();
        ResetProperty();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetReference();
        AddOnClickHandler();
    }

    private void SetReference()
    {
        constructionWindow3DMainPanel = Child("ConstructionWindow3DMainTapPanel");
        counstructionTimerWindow3DInProgreesPanel = Child("CounstructionTimerWindow3DInProgreesPanel");
        underConstructionBackGroundBar = Child<Image>("UnderConstructionTimerWindow3DBackGroundBar");
        underConstructionBackGroundBarTapPanel = Child<Image>("UnderConstructionBackGroundBar");
        buildingName = Child<TextExtension>("BuildingName");
        remainTimeTextTapPanel = Child<TextExtension>("TimerTextTapPanel");
        // The cost is read through the field at each call, so one countdown serves whichever site
        // is shown. The field is not null there, as RemainTimeCalculate checks it before calling
        // Show.
        countdown = new(
            remainTimeTextTapPanel,
            Child<TextExtension>("GemCostText"),
            () => currentInProgressBuilding!.SkipTimeCost
        );
    }

    private void AddOnClickHandler() => Bind("SkipBuyGemButton", OnSkipClick);

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener<Vector2, TouchState.Layers, float>(InputEvents.ON_TAP, OnAnyTap);
        EventManager.AddListener<VGO>(WindowEvents.UI_BUILDING_PLACEMENT_CANCEL, CancelPlacement);
        cameraListener.Start();
        ResetProperty();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener<Vector2, TouchState.Layers, float>(InputEvents.ON_TAP, OnAnyTap);
        EventManager.RemoveListener<VGO>(WindowEvents.UI_BUILDING_PLACEMENT_CANCEL, CancelPlacement);
        cameraListener.Stop();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        RemainTimeCalculate();
    }

    protected override void OnLanguageChanged() => buildingName.Text = vgoShowed?.ShownName;

    /// <summary>
    /// Editing hides both views but keeps the site, so a return to WatchSelf can bring the bar
    /// back. Other states close the window. A details panel that is already open is left as it is.
    /// </summary>
    protected override void OnGameControllerStateChange(GameControllerBase.States state)
    {
        if (vgoShowed is null)
            return;
        if (state == GameControllerBase.States.Edit)
            ShowPanels(bar: false, details: false);
        else if (state != GameControllerBase.States.WatchSelf)
            Close();
        else if (!constructionWindow3DMainPanel.ActiveSelf)
            Collapse();
    }

    private void ResetProperty()
    {
        (vgoShowed, currentInProgressBuilding) = (null, null);
        underConstructionBackGroundBar.FillAmount = underConstructionBackGroundBarTapPanel.FillAmount = 0;
        // The countdown skips a second it has already written; without this, a new site with the
        // same whole seconds left would keep the old texts.
        countdown.Reset();
        ShowPanels(bar: false, details: false);
    }

    private void ShowPanels(bool bar, bool details)
    {
        counstructionTimerWindow3DInProgreesPanel.SetActive(bar);
        constructionWindow3DMainPanel.SetActive(details);
    }

    private void Collapse()
    {
        if (vgoShowed is null)
            return;
        // Places the node anew each time, since opening the panel may have moved it away from the
        // site to keep it on the screen.
        Node.Position = UIHelper.Instance.GetVGOHeaderPosition(
            vgoShowed,
            UIHelper.HeaderPositionType.ConstructionTimer
        );
        ShowPanels(bar: IsOnOwnFarm, details: false);
    }

    private void RemainTimeCalculate()
    {
        if (currentInProgressBuilding is not { } site)
            return;
        // Either sign ends the bar: the clock has passed the finish time, or the site itself
        // reports that it is finished. The return keeps a closed window from writing its countdown
        // again.
        var remaining = site.GetFinishTime() - ServerInfo.Instance.CurrentTime;
        if (remaining <= 0 || site.IsFinished())
        {
            Close();
            return;
        }
        countdown.Show(remaining);
        // The bars show the share that is done: with 30 of 120 seconds left, 1 - 30 / 120 fills
        // them to 0.75.
        underConstructionBackGroundBar.FillAmount = underConstructionBackGroundBarTapPanel.FillAmount =
            1 - (float)remaining / progressTime;
    }

    /// <summary>
    /// The order of cases matters: without a site the window closes, a tap on the UI or away from
    /// the own farm folds the panel, and only then is the world searched for what was hit. A ray
    /// that hits nothing leaves the view unchanged.
    /// </summary>
    private void OnAnyTap(Vector2 point, TouchState.Layers layer, float time)
    {
        if (vgoShowed is null)
            Close();
        else if (!IsOnOwnFarm || layer == TouchState.Layers.UI)
            Collapse();
        else if (ScreenInputRay.Instance.RaycastShape(point, out var hit, ScreenInputRay.ANY_LAYER))
            OnWorldTap(hit.Node);
    }

    private void OnWorldTap(Node? tapped)
    {
        // The site cannot be null here, because OnAnyTap has already handled that case.
        if (tapped == vgoShowed!.Node)
        {
            ShowPanels(bar: false, details: true);
            Node.Position = Reach.Keep(Node.Position);
            Node.SetAsLastSibling();
            return;
        }
        DelayedCall(
            () =>
            {
                // The window may be gone when the delay ends, so only the folding depends on it;
                // the event is sent in either case.
                if (this.IsAlive)
                    Collapse();
                EventManager.BroadcastAll(WindowEvents.SKIP_BUILDING_WINDOW_IS_VISIBLE);
            },
            COLLAPSE_DELAY
        );
    }

    /// <summary>
    /// The event carries whichever building was cancelled, so it is compared with the shown site.
    /// </summary>
    private void CancelPlacement(VGO VgoSelected)
    {
        if (vgoShowed is not null && VgoSelected == vgoShowed)
            Close();
    }

    private void OnCameraMoved()
    {
        // Only the opened panel reacts; the bar stays where it is while the camera moves.
        if (constructionWindow3DMainPanel.ActiveSelf)
            Collapse();
    }

    private void OnSkipClick()
    {
        if (currentInProgressBuilding is { } site)
            question.Ask(
                site.SkipTimeCost.HardCurrency,
                OnSkipButtonClick,
                GemConsumeWindow.GemConsumeType.DefaultType,
                afterwards: CloseControls.ByCode
            );
    }

    // An approved skip ends the countdown, which closes the window.
    private void OnSkipButtonClick() => currentInProgressBuilding?.Skip(RemainTimeCalculate, OnReject);

    /// <summary>
    /// The site is kept after a refusal, so the bar returns and its countdown goes on.
    /// </summary>
    private void OnReject()
    {
        CurrencyValueAnalyser.Instance.HardCurrencyWindowCertifier(0, null);
        Collapse();
    }
}
