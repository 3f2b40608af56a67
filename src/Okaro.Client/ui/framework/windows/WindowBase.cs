namespace Okaro.UI;

/// <summary>The base of every window: loaded by name, shown with arguments, and pooled with all its state when closed.</summary>
public partial class WindowBase : UIMonoBehavior, IPoolObject, IStateController
{
    /// <summary>Followed by a window's name, the code that is broadcast when that window opens.</summary>
    public const string OPENED_CODE_PREFIX = "WO";
    public const string CLOSED_CODE_PREFIX = "WC";

    private const float TAP_GUARD_TIME = 0.05f;
    private const float CLOSED_CODE_DELAY = 0.3f;

    private Canvas? windowCanvas;
    private Action? onClose;
    private float tapsHeardFrom;
    private int shownLanguage;

    public enum CloseControls
    {
        ByCode,
        ByButton,
        ByWorldTap,
    }

    /// <summary>Where a tap does not close a window that closes by a world tap.</summary>
    public Node[] InteractiveAreas { get; set; } = [];
    public string OpeningSound { get; set; } = "";
    public string ClosingSound { get; set; } = "";

    /// <summary>The game object that the window belongs to. It is kept from one use to the next.</summary>
    public VGO? OwnerVGO { get; set; }
    public CloseControls CloseControl { get; set; }
    public GameControllerBase.States State { get; set; }
    public bool Minimized => !Node.ActiveSelf;

    protected bool OpeningSoundPlayed { get; set; }
    protected bool ClosingSoundPlayed { get; set; }

    /// <summary>Plays a sound effect in a job, once the game has started.</summary>
    public static void PlayAudio(string? fileName)
    {
        if (string.IsNullOrEmpty(fileName) || !WindowsManager.Instance.GameStarted)
            return;
        JobManager.Instance.AddOnce(() => AudioManager.Instance.PlayOnce(fileName), delay: 0);
    }

    /// <summary>Loads a sprite whose path, as game data gives it, may include the sprites' folder.</summary>
    public static Sprite? LoadProperEventSprite(string path) =>
        AssetsManager.Instance.LoadSprite(path.Replace("Sprites/", ""));

    /// <summary>An override calls the base first, and then reads its arguments.</summary>
    public virtual void Show(params object?[] arguments)
    {
        if (!OpeningSoundPlayed)
            PlayAudio(OpeningSound);
        OpeningSoundPlayed = true;
        windowCanvas ??= Node.Parent?.Get<Canvas>();
        Development.Assert(
            windowCanvas is not null,
            $"Window [{Node.Name}] trying to set canvas but there is no canvas component in parent transfrom"
        );

        shownLanguage = LocalizationManager.CurrentLanguage.ID;
        Node.SetActive(true);
        Announce(WindowEvents.WINDOW_OPENED);
        EventManager.BroadcastAll(OPENED_CODE_PREFIX + Node.Name);
        AddWidgets();
        Place();
        FitLater();
        InstantiateWindowCharacter();
    }

    /// <summary>Shows the window, and calls back once when it is next closed.</summary>
    public virtual void Show(Action? onClose, object?[] arguments)
    {
        Show(arguments);
        this.onClose = onClose;
    }

    /// <summary>Also called at start-up on windows that were never shown, before there is a user or a map.</summary>
    public virtual void Close()
    {
        PlayClosingSound();
        Announce(WindowEvents.WINDOW_CLOSED);
        if (windowCanvas is { Mode: not CanvasMode.WorldSpace })
            AnalyticsManager.Instance.Service.SendProgressionEvent(ProgressionStatus.Complete, Node.Name);
        ReturnWidgets();
        ReturnParticles();
        RemoveWindowCharacter();
        WindowsManager.Instance.DestroyWindow(this);

        // Cleared first, since the callback may show this window again with a new one.
        var closed = onClose;
        (onClose, OpeningSoundPlayed, ClosingSoundPlayed) = (null, false, false);
        closed?.Invoke();

        var closedCode = CLOSED_CODE_PREFIX + Node.Name;
        DelayedCall(() => EventManager.BroadcastAll(closedCode), CLOSED_CODE_DELAY);
    }

    public virtual void Minimize() => WindowsManager.Instance.DestroyWindow(this);

    public virtual void Maximize() => Show();

    public virtual void Restore() => Node.SetActive(true);

    public virtual void AddListenerToButtonClick(Button button, Action callback) => button.Clicked.Add(callback);

    public virtual void GoOutOfPool() { }

    public virtual void GoInPool() => Node.SetActive(false);

    /// <summary>Heard by every window that was ever loaded, open or not.</summary>
    public virtual void OnChangeState(GameControllerBase.States state) => State = state;

    /// <summary>For a class-wide <c>Instance</c>: the window named like its class, loaded once and kept until a restart.</summary>
    protected static T Kept2D<T>(string? name = null)
        where T : WindowBase => WindowsManager.Instance.Keep<T>(inWorld: false, name);

    protected static T Kept3D<T>()
        where T : WindowBase => WindowsManager.Instance.Keep<T>(inWorld: true);

    /// <summary>An optional argument of <see cref="Show(object[])"/>.</summary>
    protected static T Argument<T>(object?[]? arguments, int index, T fallback) =>
        index < arguments?.Length && arguments[index] is { } given ? (T)given : fallback;

    /// <summary>Heard while the window is open.</summary>
    protected virtual void OnGameControllerStateChange(GameControllerBase.States state) { }

    /// <summary>Some window, perhaps this one, closed while this one was open.</summary>
    protected virtual void UISpaceCharacterEnableCertifier(WindowBase ClosedWindow) { }

    /// <summary>Some window, perhaps this one, opened while this one was open.</summary>
    protected virtual void UISpaceCharacterDisableCertifier(WindowBase OpenedWindow) { }

    /// <summary>The language changed while the window was open: write again the texts that code put together.</summary>
    protected virtual void OnLanguageChanged() { }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (shownLanguage == LocalizationManager.CurrentLanguage.ID)
            return;
        shownLanguage = LocalizationManager.CurrentLanguage.ID;
        OnLanguageChanged();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        InstallCharacterPool();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener<WindowBase>(WindowEvents.WINDOW_OPENED, UISpaceCharacterDisableCertifier);
        EventManager.AddListener<WindowBase>(WindowEvents.WINDOW_CLOSED, UISpaceCharacterEnableCertifier);
        EventManager.AddListener<GameControllerBase.States>(
            WindowEvents.GAME_CONTROLLER_STATE_CHANGED,
            OnGameControllerStateChange
        );

        // The tap that opens a window must not close it.
        tapsHeardFrom = Time.Now + TAP_GUARD_TIME;
        oldScaleValue = 0;
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener<WindowBase>(WindowEvents.WINDOW_OPENED, UISpaceCharacterDisableCertifier);
        EventManager.RemoveListener<WindowBase>(WindowEvents.WINDOW_CLOSED, UISpaceCharacterEnableCertifier);
        EventManager.RemoveListener<GameControllerBase.States>(
            WindowEvents.GAME_CONTROLLER_STATE_CHANGED,
            OnGameControllerStateChange
        );
    }

    /// <summary>False while the tap that opened the window may still be heard.</summary>
    protected bool HearsTaps => Time.Now >= tapsHeardFrom;

    /// <summary>Whether the window is up in front of the player, rather than running folded away or hidden.</summary>
    public virtual bool IsUp => IsRunning && !Minimized;

    /// <summary>Whether a tap at the position, beside every one of its interactive areas, closes this window.</summary>
    public bool ClosesOnTapAt(Vector2 position) =>
        CloseControl == CloseControls.ByWorldTap
        && IsUp
        && HearsTaps
        && !InteractiveAreas.Any(area => area.ActiveSelf && area.Get3DUIScreenRect().Contains(position));

    private void Announce(string code)
    {
        if (OwnerVGO.IsAlive)
            EventManager.BroadcastOnObject(code, OwnerVGO!.Node, this);
        EventManager.BroadcastAll(code, this);
    }

    private void PlayClosingSound()
    {
        if (!ClosingSoundPlayed)
            PlayAudio(ClosingSound);
        ClosingSoundPlayed = true;
    }
}
