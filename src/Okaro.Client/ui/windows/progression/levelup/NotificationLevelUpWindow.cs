/*
 * Runs the level-up celebration as a chain of timed steps. Show prepares the window and, after a
 * short delay, PopIn opens it and grows the panel. When the growth ends, Celebrate writes the
 * level and rewards and reveals the cards, while the star's spin and the badge's hop keep starting
 * each other. Close breaks the chain by cancelling the tweens on the nodes that carry them, so a
 * tween added on another node needs its own cancel there.
 */
namespace Okaro.UI.Windows;

/// <summary>Celebrates a new level: its number, its reward and what it unlocks.</summary>
public sealed partial class NotificationLevelUpWindow : WindowBase
{
    private const string OWN_CLOSED_CODE = CLOSED_CODE_PREFIX + nameof(NotificationLevelUpWindow);
    private const float SHOW_DELAY = 0.2f;
    private const float CONFIRM_DELAY = 2;
    private const float IDLE_STEP_TIME = 1;
    private const float BADGE_HOP = 40;

    private static readonly Vector3 StartRotation = Vector3.Zero;
    private static readonly Vector3 EndRotation = new(0, 0, 360);

    private Node levelUpPanel = null!;
    private Node levelPanel = null!;
    private Node starIcon = null!;
    private TextExtension userLevelText = null!;
    private UIButton confirmButton = null!;
    private RewardLine coinReward = null!;
    private RewardLine gemReward = null!;
    private RewardLine xpReward = null!;
    private uint newLevel;
    /// <summary>
    /// The badge panel's resting place, saved by PopIn before hopping starts. It is null before the
    /// first PopIn, and Close then leaves the panel where it stands.
    /// </summary>
    private Vector3? levelPanelPos;

    public override void Show(params object?[] arguments)
    {
        scrollView.VerticalPosition = 1;
        // Locked until CONFIRM_DELAY seconds after Celebrate begins, so an early click on it can't
        // cut the celebration short.
        confirmButton.Interactable = false;
        FindHudBadge();
        LoadData();
        Tween.Wait(Node, SHOW_DELAY, () => PopIn(arguments));
    }

    public override void Close()
    {
        // Removed before the base closes, so that an event with this code raised from there can't
        // call Close again.
        EventManager.RemoveListener(OWN_CLOSED_CODE, Close);
        Tween.Cancel(Node);
        Tween.Cancel(levelUpPanel);
        Tween.Cancel(levelPanel);
        // Cancelling can stop a hop midway. The next hop starts from wherever the panel is, so
        // without this reset the badge would drift.
        levelPanel.LocalPosition = levelPanelPos ?? levelPanel.LocalPosition;
        base.Close();
    }

    public void OnConfirmNotificationButtonClick() => Close();

    protected override void UISpaceCharacterEnableCertifier(WindowBase ClosedWindow) =>
        windowCharacterScript?.Node.SetActive(true);

    protected override void UISpaceCharacterDisableCertifier(WindowBase OpenedWindow)
    {
        if (OpenedWindow != this && windowCharacterScript is { Enabled: true } character)
            character.Node.SetActive(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (levelUpPanel, levelPanel, starIcon) = (Child("LevelUpPanel"), Child("UserLevelPanel"), Child("StarIcon"));
        userLevelText = Child<TextExtension>("UserLevelText");
        confirmButton = Bind("ConfirmNotificationButton", OnConfirmNotificationButtonClick);
        coinReward = new RewardLine(Node, "SoftCurrencyRewardPanel", "SoftCurrencyAmountText");
        gemReward = new RewardLine(Node, "HardCurrencyRewardPanel", "HardCurrencyAmountText");
        xpReward = new RewardLine(Node, "XPRewardPanel", "XPAmountText");
        FindCardList();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // Starts at the inverse of the factor that PopIn grows by; Celebrate then sets the scale
        // to exactly 1.
        levelUpPanel.LocalScale = Vector3.One / UIEffectsResizeValue;
        EventManager.AddListener(OWN_CLOSED_CODE, Close);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener(OWN_CLOSED_CODE, Close);
    }

    private void PopIn(object?[] arguments)
    {
        base.Show(arguments);
        CloseControl = CloseControls.ByCode;
        LoadCardSound();
        PlayAudio("SFX/LevelComplete");
        levelPanelPos = levelPanel.LocalPosition;
        UIEffectBase.SettingElementsLarger(
            levelUpPanel,
            UIEffectsResizeValue,
            ResizeObjectAnimateTime,
            Ease.InOutSine,
            Celebrate
        );
    }

    private void Celebrate()
    {
        (starIcon.LocalEulerAngles, levelUpPanel.LocalScale) = (StartRotation, Vector3.One);
        SpinStar();
        userLevelText.Text = UIText.Number(newLevel);
        // Rewards are looked up one below the new level: reaching level 5 asks for 4. The level is
        // unsigned and must be at least 1 here. Without a reward, both amounts fall back to 0.
        var reward = LevelUpManager.Instance.GetLevelReward(newLevel - 1);
        coinReward.Show(reward?.SoftCurrency.Amount ?? 0);
        gemReward.Show(reward?.HardCurrency.Amount ?? 0);
        xpReward.Show(0);
        RevealCards();
        Tween.Wait(Node, CONFIRM_DELAY, () => confirmButton.Interactable = true);
    }

    /// <summary>
    /// This tween belongs to the window's node and the hop to the badge panel, which is why Close
    /// cancels both.
    /// </summary>
    private void SpinStar() =>
        Tween
            .Vector(Node, StartRotation, EndRotation, IDLE_STEP_TIME, angles => starIcon.LocalEulerAngles = angles)
            .After(IDLE_STEP_TIME)
            .OnComplete(HopBadge);

    private void HopBadge() =>
        Tween
            .MoveLocal(levelPanel, levelPanel.LocalPosition + Vector3.Up * BADGE_HOP, IDLE_STEP_TIME)
            .Eased(Ease.Spring)
            .After(IDLE_STEP_TIME)
            .PingPong(1)
            .OnComplete(SpinStar);
}
