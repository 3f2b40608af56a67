/*
 * Gives the displays over a map their common widgets, click bindings, currency counters and friend
 * request badge. OnCreate has the subclass find its children through SetReferences and then binds
 * the clicks, so a subclass must call FindSharedWidgets from there. Show writes the currency
 * totals outright; after that, the currency events make the counters run from the old total to the
 * new one. The listeners are held only between OnActivate and OnDeactivate. The buttons lead to
 * other windows, mostly through Open, which keeps a window from being laid over itself.
 */
namespace Okaro.UI.Windows;

/// <summary>What the displays over a map share: the coin and gem counters, and the buttons that are always at hand.</summary>
public abstract class MenuWindow : WindowBase
{
    protected Button SettingButton { get; set; } = null!;
    protected Button ConversationsButton { get; set; } = null!;
    protected Button FriendsButton { get; set; } = null!;
    protected Button CoinResourceButton { get; set; } = null!;
    protected Button GemResourceButton { get; set; } = null!;
    protected TextExtension UserSoftCurrencyAmountText { get; set; } = null!;
    protected TextExtension UserHardCurrencyAmountText { get; set; } = null!;

    protected Node hardCurrencyPlusIcon = null!;
    protected Node softCurrencyPlusIcon = null!;

    private Node friendRequestAlarm = null!;

    /// <summary>
    /// Read anew at each use, so a handler sees the total as it stands after the change it is told
    /// of.
    /// </summary>
    private static uint Coins => (uint)ResourcesManager.Instance.SoftCurrencyAmount.Amount;
    private static uint Gems => (uint)ResourcesManager.Instance.HardCurrencyAmount.Amount;

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        // Until the game has started, the counters and the badge keep what they had.
        if (!WindowsManager.Instance.GameStarted)
            return;
        UserHardCurrencyAmountText.Text = UIText.Number(Gems);
        UserSoftCurrencyAmountText.Text = UIText.Number(Coins);
        CheckFriendRequestsNotification();
    }

    /// <summary>The badge on the Friends button stands for the requests that wait for this player's answer.</summary>
    public void CheckFriendRequestsNotification()
    {
        // The pattern fails for null as well as for an empty list, so the badge is hidden in both
        // cases.
        if (WindowsManager.Instance.GameStarted)
            friendRequestAlarm.SetActive(PartnersManager.Instance.FriendRequests is { Length: > 0 });
    }

    /// <summary>Slides the panels off the screen.</summary>
    public abstract void CloseWithAnimate(Action? onComplete);

    /// <summary>
    /// Shorthand for a count without added text; it passes an empty string on to the overload
    /// below.
    /// </summary>
    protected static void TweenValue(
        uint StartingValue,
        uint EndValue,
        TextExtension TextReference,
        Action? OnComplete = null
    ) => TweenValue(StartingValue, EndValue, TextReference, "", OnComplete);

    protected static void TweenValue(
        uint StartingValue,
        uint EndValue,
        TextExtension TextReference,
        string? AdditionalText,
        Action? OnComplete = null
    ) => Counting.Start(TextReference, StartingValue, EndValue, AdditionalText, OnComplete);

    /// <summary>
    /// Fills an image for as long as Counting.DURATION says, where the other overloads count a
    /// text. The tween belongs to the image's node, so Tween.Cancel on that node stops it.
    /// </summary>
    protected static void TweenValue(
        float StartingValue,
        float EndValue,
        Image ImageReference,
        Action? OnComplete = null
    ) =>
        Tween
            .Value(
                ImageReference.Node,
                StartingValue,
                EndValue,
                Counting.DURATION,
                fill => ImageReference.FillAmount = fill
            )
            .OnComplete(OnComplete);

    /// <summary>
    /// Loads a window by name and shows it, unless a live copy that is not minimized is already
    /// there; in that case the new arguments are dropped. The test compares node names, so a
    /// window's node must bear the name it is loaded by. If loading gives null, nothing is shown.
    /// </summary>
    protected static void Open(string window, params object?[] arguments)
    {
        // The second click of a double click would lay a second copy over the first.
        if (
            !Array.Exists(
                WindowsManager.Instance.Windows,
                open => open.IsAlive && !open.Minimized && open.Node.Name == window
            )
        )
            WindowsManager.Instance.Load2DWindow(window)?.Show(arguments);
    }

    protected static void OnSpecialOfferClick() =>
        GetMoreCurrencyWindow.Instance.Show(GetMoreCurrencyWindow.ShopType.ContentPanel);

    /// <summary>
    /// Virtual so that a display can put its own condition before the opening, as MainMenuWindow
    /// does with the game state.
    /// </summary>
    protected virtual void OnFriendsButtonClick() => Open("FriendListWindow");

    protected virtual void OnConversationsButtonClick() => Open("CommentWindow");

    /// <summary>Finds the children, also those that this class holds.</summary>
    protected abstract void SetReferences();

    /// <summary>Finds the buttons and counters that every display over a map has, by their shared names.</summary>
    protected void FindSharedWidgets()
    {
        // The names must match the nodes in each display's layout. Nothing is bound here; that
        // waits for AddOnClickHandlers.
        SettingButton = Child<Button>("Setting_Button");
        FriendsButton = Child<Button>("Friends_Button");
        ConversationsButton = Child<Button>("Conversations_Button");
        CoinResourceButton = Child<Button>("CoinResource_Image");
        GemResourceButton = Child<Button>("GemResource_Image");
        UserSoftCurrencyAmountText = Child<TextExtension>("CoinValue_Text");
        UserHardCurrencyAmountText = Child<TextExtension>("GemValue_Text");
        (softCurrencyPlusIcon, hardCurrencyPlusIcon) = (Child("CoinPlus_Button"), Child("GemPlus_Button"));
        friendRequestAlarm = Child("FriendRequestAlarm");
    }

    /// <summary>
    /// Relies on the fields that FindSharedWidgets fills. An override has to call this base method,
    /// or the shared buttons do nothing when clicked.
    /// </summary>
    protected virtual void AddOnClickHandlers()
    {
        AddListenerToButtonClick(SettingButton, OnSettingButtonClick);
        AddListenerToButtonClick(FriendsButton, OnFriendsButtonClick);
        AddListenerToButtonClick(CoinResourceButton, OnResourcePlusButtonClick);
        AddListenerToButtonClick(GemResourceButton, OnGemPlusButtonClick);
        AddListenerToButtonClick(ConversationsButton, OnConversationsButtonClick);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The order matters: the handlers are attached to the buttons that SetReferences has just
        // found.
        SetReferences();
        AddOnClickHandlers();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // Each listener added here has its counterpart in OnDeactivate. One left behind would be
        // called while the window is inactive, and would be added a second time at the next
        // activation.
        EventManager.AddListener<SoftCurrency>(ResourcesEvents.SOFT_CURRENCY_ADDED, OnSoftCurrencyAdded);
        EventManager.AddListener<SoftCurrency>(ResourcesEvents.SOFT_CURRENCY_REMOVED, OnSoftCurrencyRemoved);
        EventManager.AddListener<HardCurrency>(ResourcesEvents.HARD_CURRENCY_ADDED, OnHardCurrencyAdded);
        EventManager.AddListener<HardCurrency>(ResourcesEvents.HARD_CURRENCY_REMOVED, OnHardCurrencyRemoved);
        EventManager.AddListener(UserEvents.PARTNERS_LIST_REFRESHED, CheckFriendRequestsNotification);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener<SoftCurrency>(ResourcesEvents.SOFT_CURRENCY_ADDED, OnSoftCurrencyAdded);
        EventManager.RemoveListener<SoftCurrency>(ResourcesEvents.SOFT_CURRENCY_REMOVED, OnSoftCurrencyRemoved);
        EventManager.RemoveListener<HardCurrency>(ResourcesEvents.HARD_CURRENCY_ADDED, OnHardCurrencyAdded);
        EventManager.RemoveListener<HardCurrency>(ResourcesEvents.HARD_CURRENCY_REMOVED, OnHardCurrencyRemoved);
        EventManager.RemoveListener(UserEvents.PARTNERS_LIST_REFRESHED, CheckFriendRequestsNotification);
        // Ends a count that is still running; its last number does no harm, because Show writes
        // the full totals again.
        Tween.Cancel(UserSoftCurrencyAmountText.Node);
        Tween.Cancel(UserHardCurrencyAmountText.Node);
    }

    // The tutorial would swallow a tap on the gear, so the gear shows that it cannot be pressed now.
    protected override void OnFrame()
    {
        base.OnFrame();
        // Worked out anew each frame, so the gear comes back as soon as the tutorial lets go. The
        // refusal is tested at the middle of the button, and HasInstance comes first so that
        // Instance is not touched when there is no director.
        SettingButton.Interactable = !(
            Director.HasInstance
            && Director.Instance.HoldsPlayer
            && Director.Instance.RefusesTapAt(Canvas.ScreenRectOf(SettingButton.Node).Center)
        );
    }

    private static void OnSettingButtonClick() => Open("SettingWindow");

    private static void OnResourcePlusButtonClick() =>
        GetMoreCurrencyWindow.Instance.Show(GetMoreCurrencyWindow.ShopType.SoftCurrencyPanel);

    private static void OnGemPlusButtonClick() =>
        GetMoreCurrencyWindow.Instance.Show(GetMoreCurrencyWindow.ShopType.HardCurrencyPanel);

    /// <summary>
    /// The total already includes the gain when the event arrives, so the start of the count is
    /// worked back from it: with 150 coins after a gain of 50, the text runs from 100 to 150.
    /// </summary>
    private void OnSoftCurrencyAdded(SoftCurrency AmountAdded) =>
        TweenValue(Counting.Before(Coins, (uint)AmountAdded.Amount), Coins, UserSoftCurrencyAmountText);

    /// <summary>
    /// Here the amount is already gone from the total and is added back for the start: with 70
    /// coins left after spending 30, the text runs from 100 down to 70.
    /// </summary>
    private void OnSoftCurrencyRemoved(SoftCurrency AmountRemoved) =>
        TweenValue(Coins + (uint)AmountRemoved.Amount, Coins, UserSoftCurrencyAmountText);

    private void OnHardCurrencyAdded(HardCurrency AmountAdded) =>
        TweenValue(Counting.Before(Gems, (uint)AmountAdded.Amount), Gems, UserHardCurrencyAmountText);

    /// <summary>
    /// Gems are counted down in the same way, from the total plus the amount spent.
    /// </summary>
    private void OnHardCurrencyRemoved(HardCurrency AmountRemoved) =>
        TweenValue(Gems + (uint)AmountRemoved.Amount, Gems, UserHardCurrencyAmountText);
}
