/*
 * Shows how far loading has come, from events and from values it polls. OnActivate subscribes to
 * the connection, the network state and the milestones, and OnDeactivate undoes this. The network
 * and milestone handlers mostly just store a share or a text; OnFrame then works out the progress,
 * moves the bar, refreshes the texts and passes the progress to UpdatePanels of the derived
 * screen. When the progress reaches 1, a last tween fills the bar and the work in each frame ends.
 */
using System.Globalization;
using ClientStates = Okaro.QuorinClient.Client.States;

namespace Okaro.UI;

/// <summary>What both start-up screens show: progress, the current step and the player's code. They only watch.</summary>
public abstract partial class StartupScreen : WindowBase
{
    /// <summary>
    /// Each of the two weights is used twice, and 2 × 0.35 + 2 × 0.15 = 1. This sum must stay 1,
    /// because MoveBar finishes only when the progress equals 1.
    /// </summary>
    private const float DATA_WEIGHT = 0.35f;
    private const float STEP_WEIGHT = 0.15f;
    private const float NETWORK_STATE_SHARE = 0.125f;
    private const float STEP_NAMES_DELAY = 0.5f;
    private const float COMPLETION_TIME = 0.5f;
    private const float FULL_BAR_TIME = 4;
    private const string ASKING_AGAIN = "loading.asking_again";

    protected readonly float hintPercentage = 0.65f;

    private TextExtension text = null!,
        hintText = null!,
        userIDText = null!,
        loadingstate = null!,
        cacheText = null!;
    private Image fillBar = null!,
        cacheBarImage = null!;
    private Node cachePanel = null!;
    private TextLocalization telegramLocalization = null!,
        phoneLocalization = null!,
        mailLocalization = null!;
    private TextLocalization[] contactTitles = [];
    private UIButton telegramButton = null!;
    private ApplicationHFSMBrain? brain;
    /// <summary>
    /// The step whose name was written last, so that the text is looked up only when the step
    /// changes; null makes ShowStep write it again.
    /// </summary>
    private StateBase? shownStep;
    private float networkPercent;
    private float loadingFSMPercent;
    private bool loadingCompleted;
    /// <summary>
    /// True while a tween is carrying the bar to an earlier target, during which MoveBar starts no
    /// other.
    /// </summary>
    private bool percentIsUpdating;
    private bool isNetworkInitialized;
    private string networkState = "";

    protected Node HintBackGround { get; private set; } = null!;

    /// <summary>The progress above which the contacts appear.</summary>
    protected abstract double ContactThreshold { get; }

    /// <summary>Where the messenger button leads; null when no link is set.</summary>
    protected abstract string? MessengerLink { get; }

    /// <summary>
    /// With the network share at 1, the milestones at 0.5 and no data yet, this gives 0.15 + 0.075
    /// = 0.225.
    /// </summary>
    private float Progress =>
        DATA_WEIGHT * ApplicationHFSMCommands.UpdatingSubSystemDataPercent
        + DATA_WEIGHT * ApplicationHFSMCommands.UpdatingSubSystemStatePercent
        + STEP_WEIGHT * networkPercent
        + STEP_WEIGHT * loadingFSMPercent;

    /// <summary>
    /// One list serves both subscribing and unsubscribing, so the two cannot drift apart. It is
    /// built anew at each read, but delegates for the same method of the same object are equal.
    /// </summary>
    private (string Code, Callback Handler)[] Milestones =>
        [
            (StartupEvents.SENDING_CACHED_REQUESTS_STARTED, OnCachedRequestsStarted),
            (StartupEvents.SENDING_CACHED_REQUESTS_COMPLETED, OnCachedRequestsCompleted),
            (StartupEvents.IS_NOT_UNDER_MAINTENANCE, OnNotUnderMaintenance),
            (StartupEvents.VERSION_IS_OK, OnVersionAccepted),
            (StartupEvents.LOADING_USER_AUTHENTICATION_COMPELETE, OnAuthenticated),
        ];

    /// <summary>The screen's own work in each frame of loading.</summary>
    protected abstract void UpdatePanels(float progress);

    protected override void OnCreate()
    {
        base.OnCreate();
        text = Child<TextExtension>("LoadingText");
        hintText = Child<TextExtension>("HintText");
        userIDText = Child<TextExtension>("UserIDText");
        loadingstate = Child<TextExtension>("LoadingStat");
        cacheText = Child<TextExtension>("CacheLoadingText");
        fillBar = Child<Image>("BarFillBar");
        cacheBarImage = Child<Image>("CacheBarFillBar");
        cachePanel = Child("CacheBarPanel");
        noConnection = Child("NoConnectionIcon");
        HintBackGround = Child("HintBackGround");
        telegramLocalization = Child<TextLocalization>("TelegramTitle");
        phoneLocalization = Child<TextLocalization>("PhoneTitle");
        mailLocalization = Child<TextLocalization>("MailTitle");
        contactTitles = [telegramLocalization, phoneLocalization, mailLocalization];
        telegramButton = Bind("TelegramPanel", () => Application.OpenUrl(MessengerLink));
        // Checked once at creation, whereas the click handler above reads the link again at each
        // click.
        telegramButton.Node.SetActive(MessengerLink is not null);
        fillBar.FillAmount = cacheBarImage.FillAmount = 0;
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        brain = Scene.FindComponent<ApplicationHFSMBrain>();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        networkPercent = 0;
        HintBackGround.SetActive(false);
        cachePanel.SetActive(false);
        WatchConnection();
        EventManager.AddListener<ClientStates>(NetworkEvents.NETWORK_STATUS_CHANGE, OnNetworkState);
        foreach (var (code, handler) in Milestones)
            EventManager.AddListener(code, handler);
        ApplicationStateController.Instance.AutoSleepEnabled = false;
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        StopWatchingConnection();
        Tween.Cancel(Node);
        // Cleared by hand, as the cancelled tween may never reach its OnComplete; left true, it
        // would hold the bar still after the next activation.
        percentIsUpdating = false;
        Application.AllowsScreenSleep = true;
        EventManager.RemoveListener<ClientStates>(NetworkEvents.NETWORK_STATUS_CHANGE, OnNetworkState);
        foreach (var (code, handler) in Milestones)
            EventManager.RemoveListener(code, handler);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Without this stop, MoveBar would cancel and restart the closing tween in every frame,
        // and the bar would never fill.
        if (loadingCompleted)
            return;

        UpdateConnectionWarning();
        hintText.Font = GameResources.SdfGameFont;
        var progress = Progress;
        MoveBar(progress);
        // The titles are enabled together, so the first one answers for all of them.
        if (progress > ContactThreshold && !contactTitles[0].Enabled)
            Array.ForEach(contactTitles, title => title.Enabled = true);
        ShowStep();
        ShowCachedRequests();
        ShowPlayerCode();
        UpdatePanels(progress);
    }

    // Disconnected is the ninth state of eight steps, and must not count for more than a connection.
    private void OnNetworkState(ClientStates state)
    {
        // A state with the value 3 gives 0.375, while 9 would give 1.125 and is held to 1.
        networkPercent = Math.Min((int)state * NETWORK_STATE_SHARE, 1);
        networkState = LoadingStepNames.Of(state.ToString()).Text;
        // The name of the last network state stays readable for this delay before ShowStep turns
        // to the steps of the state machine.
        if (state == ClientStates.ConnectedToGameServer)
            DelayedCall(() => isNetworkInitialized = true, STEP_NAMES_DELAY);
    }

    private void OnCachedRequestsStarted() => cachePanel.SetActive(true);

    private void OnCachedRequestsCompleted() => cachePanel.SetActive(false);

    /// <summary>
    /// The three milestones set the share to 0.25, 0.5 and 1, worth 0.0375, 0.075 and 0.15 of the
    /// bar. They set it rather than add to it, so a repeated event does not count twice.
    /// </summary>
    private void OnNotUnderMaintenance() => loadingFSMPercent = 0.25f;

    private void OnVersionAccepted() => loadingFSMPercent = 0.5f;

    private void OnAuthenticated() => loadingFSMPercent = 1;

    /// <summary>
    /// A rise is animated, a fall is shown at once, and progress made during a tween is picked up
    /// by the first frame after it. Completion is tested first, so it does not wait for a running
    /// tween.
    /// </summary>
    private void MoveBar(float progress)
    {
        var shown = fillBar.FillAmount;
        if (progress == 1)
        {
            loadingCompleted = true;
            Tween.Cancel(Node);
            Tween.Value(Node, shown, 1, COMPLETION_TIME, ShowProgress);
        }
        else if (percentIsUpdating)
            return;
        else if (progress < shown)
            ShowProgress(progress);
        else if (progress > shown)
        {
            // The duration grows with the distance: from 0.2 to 0.45 it is 0.25 × 4 = 1.
            percentIsUpdating = true;
            Tween
                .Value(Node, shown, progress, (progress - shown) * FULL_BAR_TIME, ShowProgress)
                .OnComplete(() => percentIsUpdating = false);
        }
    }

    private void ShowProgress(float value)
    {
        // From this point on the warning follows IsServerReachable alone, without the grace delay
        // that UpdateConnectionWarning respects.
        if (value >= CONNECTED_PROGRESS)
            ShowConnectionWarning(!IsServerReachable);
        fillBar.FillAmount = value;
        text.Text = (value * 100).ToString("0", CultureInfo.InvariantCulture) + "%";
    }

    private void ShowStep()
    {
        // Asking again takes precedence over any step. Forgetting shownStep makes the step's name
        // return afterwards, even if the step is still the same.
        if (SubSystemUpdater.HasInstance && SubSystemUpdater.Instance.IsAskingAgain)
        {
            (loadingstate.Text, shownStep) = (FixedText.Of(ASKING_AGAIN).Text, null);
            return;
        }
        // Until the game server has been reached, this is the text of the last network event, and
        // empty before the first one.
        if (!isNetworkInitialized)
            loadingstate.Text = networkState;
        else if (brain?.HFSM?.CurrentFSM is { CurrentState: { } step } machine && step != shownStep)
        {
            shownStep = step;
            loadingstate.Text = LoadingStepNames.Of(step.GetType().Name).Text;
        }
    }

    private void ShowCachedRequests()
    {
        if (!cachePanel.ActiveSelf)
            return;
        var total = ResultCollectorManager.Instance.TotalCachedRequestCount;
        // The number being sent is held to the total, so 6 of 5 is shown as 5/5.
        var current = Math.Min(ResultCollectorManager.Instance.CurrentSendingCachedRequestNumber, total);
        cacheText.Text = FormattableString.Invariant($"{current}/{total}");
        // A total of zero leaves the bar empty, where the division would give NaN.
        cacheBarImage.FillAmount = total == 0 ? 0 : (float)current / total;
    }

    private void ShowPlayerCode()
    {
        // Tried in each frame because the code may become known at any time during loading; once
        // the text is filled, the first condition ends the attempts.
        if (
            userIDText.RequestedText == ""
            && UserManager.HasInstance
            && UserManager.Instance.User.Info.Code is { Length: > 0 } code
        )
            userIDText.Text = FixedText.Of("startup.id").Text.Replace("%%", code);
    }
}
