namespace Okaro.UI.Windows;

/// <summary>
/// A card that slides down from the top edge, stays a few seconds, and opens another window when tapped. Cards take
/// turns, and wait while a question is open: none comes in over another, or behind a window that the player must answer.
/// </summary>
public abstract class PopUpCardWindow : WindowBase
{
    private const string POP_UP_SOUND = "SFX/AchievementPopUp";
    private const float SOUND_LOAD_DELAY = 5;
    private const float STAY_TIME = 5;
    private const float TURN_GAP = 1;

    // Below the HUD's top row, whose level bar and counters it must not cover on a narrow screen.
    private static readonly Vector2 belowHudMin = new(0.2f, 0.64f);
    private static readonly Vector2 belowHudMax = new(0.8f, 0.84f);

    // Over an open window, which hides the HUD's top row, it keeps to the top edge and off the window's buttons.
    private static readonly Vector2 atTopMin = new(0.2f, 0.78f);
    private static readonly Vector2 atTopMax = new(0.8f, 0.98f);
    private static readonly Vector2 mainStatOutsideMin = new(0.2f, 1.02f);
    private static readonly Vector2 mainStatOutsideMax = new(0.8f, 1.22f);

    private Node mainPanel = null!;
    private Image itemImage = null!;
    private AudioPlayerInstance? popUpAudio;
    private bool doneOnComplete;
    private int showings;
    private Vector2 mainStatInsideMin = belowHudMin;
    private Vector2 mainStatInsideMax = belowHudMax;

    /// <summary>The window stays open once shown; between announcements its card waits above the screen.</summary>
    public bool IsOpen { get; set; }

    /// <summary>From the start of its slide in to the end of its slide out.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>The name of the window that a tap opens.</summary>
    protected abstract string TargetWindow { get; }

    /// <summary>Whether the card may slide in now; otherwise it tries again a moment later.</summary>
    protected virtual bool MayComeIn =>
        !Scene.FindComponents<PopUpCardWindow>().Any(card => card != this && card.IsShowing)
        && !WindowsManager.Instance.IsAnyUp(ScreenLayer.Dialogs);

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        IsOpen = true;
    }

    public virtual void GameStarted()
    {
        Close();
        Show();
    }

    public virtual void OpenAniamte()
    {
        if (IsDestroyed)
            return;
        if (!MayComeIn)
        {
            DelayedCall(OpenAniamte, TURN_GAP);
            return;
        }
        IsShowing = true;
        showings++;
        (mainStatInsideMin, mainStatInsideMax) = WindowsManager.Instance.IsAnyUp(ScreenLayer.Windows)
            ? (atTopMin, atTopMax)
            : (belowHudMin, belowHudMax);
        Node.SetAsLastSibling();
        Slide(mainStatOutsideMin, mainStatInsideMin, UpdateStatMinAnchor).OnComplete(OnSlidIn);
        Slide(mainStatOutsideMax, mainStatInsideMax, UpdateStatMaxAnchor);
    }

    public void CloseAnimate()
    {
        if (popUpAudio.IsAlive)
        {
            popUpAudio!.Stop();
            popUpAudio.Play();
        }
        Slide(mainStatInsideMin, mainStatOutsideMin, UpdateStatMinAnchor).OnComplete(Left);
        Slide(mainStatInsideMax, mainStatOutsideMax, UpdateStatMaxAnchor);
    }

    public void UpdateStatMinAnchor(Vector2 anchor) => mainPanel.AnchorMin = anchor;

    public void UpdateStatMaxAnchor(Vector2 anchor) => mainPanel.AnchorMax = anchor;

    public void OnOpenAchievementButtonClick()
    {
        if (GameController.CurrentState != GameControllerBase.States.WatchSelf)
            return;
        Dismiss();
        WindowsManager.Instance.Load2DWindow(TargetWindow)?.Show();
    }

    /// <summary>The card panel itself is the button that opens the target window.</summary>
    protected Button BindCard() => Bind("MainPanel", OnOpenAchievementButtonClick);

    /// <summary>Slides the card in with the picture at that path.</summary>
    protected void Present(string picturePath)
    {
        doneOnComplete = true;
        itemImage.Sprite = LoadProperEventSprite(picturePath);
        OpenAniamte();
    }

    protected virtual void OnSlidIn()
    {
        var showing = showings;
        DelayedCall(() => LeaveUnlessTapped(showing), STAY_TIME);
    }

    // A question that opens over the card sends it back up, to come again once the question is answered.
    protected override void UISpaceCharacterDisableCertifier(WindowBase OpenedWindow)
    {
        base.UISpaceCharacterDisableCertifier(OpenedWindow);
        if (!IsShowing || OpenedWindow.Layer != ScreenLayer.Dialogs)
            return;
        Tween.Cancel(mainPanel);
        (mainPanel.AnchorMin, mainPanel.AnchorMax) = (mainStatOutsideMin, mainStatOutsideMax);
        IsShowing = false;
        DelayedCall(OpenAniamte, TURN_GAP);
    }

    protected virtual void Dismiss()
    {
        Tween.Cancel(mainPanel);
        (mainPanel.AnchorMin, mainPanel.AnchorMax) = (mainStatOutsideMin, mainStatOutsideMax);
        doneOnComplete = false;
        Left();
    }

    /// <summary>The card is back above the screen, and the next announcement may come.</summary>
    protected virtual void Left() => IsShowing = false;

    protected override void OnCreate()
    {
        base.OnCreate();
        mainPanel = Child("MainPanel");
        itemImage = Child<Image>("ItemImage");
        DelayedCall(LoadSound, SOUND_LOAD_DELAY);
        EventManager.AddListener(GameEvents.GAME_STARTED, GameStarted);
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        EventManager.RemoveListener(GameEvents.GAME_STARTED, GameStarted);
    }

    // A card that has already left must not come back only to leave again, nor a later showing be cut short.
    private void LeaveUnlessTapped(int showing)
    {
        if (showing == showings && doneOnComplete && mainPanel.AnchorMin != mainStatOutsideMin)
            CloseAnimate();
    }

    private Tween Slide(Vector2 from, Vector2 to, Action<Vector2> apply) =>
        Tween.Vector(mainPanel, from, to, CloseWindowAnimateTime, anchor => apply(anchor.XY)).Eased(Ease.Spring);

    private void LoadSound()
    {
        if (IsDestroyed || AudioManager.Instance.Load(POP_UP_SOUND, AudioManager.SoundTypes.Effect) is not { } sound)
            return;
        (sound.AutoUnload, sound.Volume, sound.Loop) = (false, AudioPlayerInstance.FULL_VOLUME, false);
        popUpAudio = sound;
    }
}
