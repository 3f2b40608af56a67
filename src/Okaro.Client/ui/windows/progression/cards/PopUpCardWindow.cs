namespace Okaro.UI.Windows;

/// <summary>
/// A card that slides down from the top edge, stays a few seconds, and opens another window when tapped. Cards take
/// turns, and wait while a window is open: none comes in over another, over a window or a panel that the player is
/// using, over what the tutorial shows, or behind a question. It takes no click that was meant for the farm under it.
/// </summary>
public abstract class PopUpCardWindow : WindowBase
{
    private const string POP_UP_SOUND = "SFX/AchievementPopUp";
    private const float SOUND_LOAD_DELAY = 5;
    private const float STAY_TIME = 5;
    private const float TURN_GAP = 1;

    // A click so soon after the card has come to rest was aimed at what lay there before.
    private const float SETTLE_TIME = 0.4f;

    // The release of a press that was not the card's is heard a job or two after it happened.
    private const float RELEASE_TIME = 0.1f;

    private Node mainPanel = null!;
    private Image itemImage = null!;
    private AudioPlayerInstance? popUpAudio;
    private bool doneOnComplete;
    private int showings;
    private OpacityGroup fade = null!;
    private UIArea plateArea = null!;
    private CardPlace place = CardPlace.AtTop;
    private float takesPointerFrom = float.MaxValue;
    private bool pressIsTheCards;

    // Whether the HUD showed the notice of a lost connection when the card was placed.
    private bool placedWithNotice;

    // Sent back up by a window, it comes again before any other card.
    private bool comesBack;

    /// <summary>The window stays open once shown; between announcements its card waits above the screen.</summary>
    public bool IsOpen { get; set; }

    /// <summary>From the start of its slide in to the end of its slide out.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>The name of the window that a tap opens.</summary>
    protected abstract string TargetWindow { get; }

    /// <summary>Whether the card may slide in now; otherwise it tries again a moment later.</summary>
    protected virtual bool MayComeIn =>
        !Scene.FindComponents<PopUpCardWindow>().Any(card => card != this && (card.IsShowing || card.comesBack))
        && !WindowsManager.Instance.Windows.Any(window => window.IsAlive && window.IsUp && HoldsCardsBack(window));

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        IsOpen = true;
    }

    public virtual void GameStarted()
    {
        comesBack = false;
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
        (IsShowing, comesBack) = (true, false);
        showings++;
        Node.SetAsLastSibling();
        place = PlaceNow();
        Put(0);
        Slide(0, 1).OnComplete(OnSlidIn);
    }

    public void CloseAnimate()
    {
        takesPointerFrom = float.MaxValue;
        if (popUpAudio.IsAlive)
        {
            popUpAudio!.Stop();
            popUpAudio.Play();
        }
        Slide(1, 0)
            .OnComplete(() =>
            {
                Hide();
                Left();
            });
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
        takesPointerFrom = Time.Now + SETTLE_TIME;
        var showing = showings;
        DelayedCall(() => LeaveUnlessTapped(showing), STAY_TIME);
    }

    // A window that opens while the card is in sends it back up, to come again once the window has gone.
    protected override void UISpaceCharacterDisableCertifier(WindowBase OpenedWindow)
    {
        base.UISpaceCharacterDisableCertifier(OpenedWindow);
        if (!IsShowing || !HoldsCardsBack(OpenedWindow))
            return;
        Hide();
        (IsShowing, comesBack) = (false, true);
        DelayedCall(OpenAniamte, TURN_GAP);
    }

    protected virtual void Dismiss()
    {
        Hide();
        doneOnComplete = false;
        Left();
    }

    /// <summary>The card is back above the screen, and the next announcement may come.</summary>
    protected virtual void Left() => IsShowing = false;

    protected override void OnCreate()
    {
        base.OnCreate();
        mainPanel = Child("MainPanel");
        fade = mainPanel.GetOrAdd<OpacityGroup>();
        plateArea = mainPanel.Child<UIArea>("Plate");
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
        if (showing == showings && doneOnComplete && mainPanel.AnchorMin != place.FromMin)
            CloseAnimate();
    }

    private CardPlace PlaceNow()
    {
        placedWithNotice = CardPlace.LostConnectionShown;
        return CardPlace.For(Canvas.ScreenRectOf(mainPanel.Child("Plate")).Size, CardPlace.HudRowInSight);
    }

    // From where it comes (0) to where it rests (1). A card that only drops as it fades in must not overshoot upward
    // into the HUD's row, as a spring would on its way out.
    private Tween Slide(float from, float to)
    {
        var ease = place.Fades ? (to > from ? Ease.OutQuad : Ease.InQuad) : Ease.Spring;
        return Tween.Value(mainPanel, from, to, CloseWindowAnimateTime, Put).Eased(ease);
    }

    private void Put(float progress)
    {
        UpdateStatMinAnchor(Vector2.LerpUnclamped(place.FromMin, place.RestMin, progress));
        UpdateStatMaxAnchor(Vector2.LerpUnclamped(place.FromMax, place.RestMax, progress));
        fade.Alpha = place.Fades ? Math.Clamp(progress, 0, 1) : 1;
    }

    // Between its showings it waits above the screen, whatever way it came.
    private void Hide()
    {
        takesPointerFrom = float.MaxValue;
        Tween.Cancel(mainPanel);
        place = CardPlace.AtTop;
        Put(0);
    }

    // The HUD, or its notice of a lost connection, that comes or goes while a card is in moves the card at once to the
    // place that suits it now.
    protected override void OnFrame()
    {
        base.OnFrame();
        FollowPointer();
        if (!IsShowing || (place.Fades == CardPlace.HudRowInSight && placedWithNotice == CardPlace.LostConnectionShown))
            return;
        place = PlaceNow();
        if (!Tween.IsTweening(mainPanel))
            Put(1);
    }

    // Every window on the screen but the HUD's and the banners': those the player uses, questions, the tutorial's words
    // and hands, and spinners; and the panel over the farm that the player sows or makes things from.
    private static bool HoldsCardsBack(WindowBase window) =>
        window is WorldProductionPanel
        || window.Layer is not (ScreenLayer.Hud or ScreenLayer.Banners)
            && window.Node.IsWithin(WindowsManager.Instance.Canvas2D.Transform);

    // The card takes the pointer only once it has rested a moment, and then only presses that begin on it: a press that
    // began before it came, or beside it, is let go on what it was pressed on, the farm's field or its bubble.
    private void FollowPointer()
    {
        if (Input.WasPressed(MouseButton.Left))
            pressIsTheCards = fade.BlocksRaycasts && Canvas.ScreenRectOf(plateArea.Node).Contains(Input.MousePosition);
        else if (Input.WasReleased(MouseButton.Left) && !pressIsTheCards && takesPointerFrom < float.MaxValue)
            takesPointerFrom = Math.Max(takesPointerFrom, Time.Now + RELEASE_TIME);
        var takes = IsShowing && Time.Now >= takesPointerFrom && (!Input.IsHeld(MouseButton.Left) || pressIsTheCards);
        if (fade.BlocksRaycasts == takes)
            return;
        fade.BlocksRaycasts = takes;
        plateArea.Enabled = takes;
    }

    private void LoadSound()
    {
        if (IsDestroyed || AudioManager.Instance.Load(POP_UP_SOUND, AudioManager.SoundTypes.Effect) is not { } sound)
            return;
        (sound.AutoUnload, sound.Volume, sound.Loop) = (false, AudioPlayerInstance.FULL_VOLUME, false);
        popUpAudio = sound;
    }
}
