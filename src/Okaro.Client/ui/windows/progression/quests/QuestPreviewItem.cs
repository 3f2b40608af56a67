/*
 * Shows one quest, or the current quest of a group, as a card with its giver, rewards and first
 * objectives. SetQuestInfo settles ActiveQuest first, and the rewards, state and objectives are
 * then read from it. A finished quest gets a pulsing background and the reward sprite on its
 * button, and OnFrame takes that sprite as the sign to shake the button now and then. Deactivation
 * stops the pulses and the shake, so that a reused card starts at rest.
 */
namespace Okaro.UI.Windows;

/// <summary>A quest's card in the book. It pulses and shakes its button while the reward waits.</summary>
public sealed class QuestPreviewItem : PooledCell<QuestPreviewItem>
{
    /// <summary>Further parts of a quest are not shown.</summary>
    public const int totalObjectives = 3;

    private const float PULSE_TIME = 0.5f;
    private const float GLOW_ALPHA = 0.6862f;
    private const float SHAKE_TIME = 0.3f;
    /// <summary>
    /// Added to the gap between shakes, which is counted from the start of a shake: with the
    /// default gap of 5, one starts about every 6 seconds.
    /// </summary>
    private const float SHAKE_ALLOWANCE = 1;
    /// <summary>
    /// Divides the button's width to get the tilt, so a button 300 wide leans by 2 degrees and a
    /// narrower one by less.
    /// </summary>
    private const float WIDTH_PER_DEGREE = 150;

    public Color DefaultBGColor = Color.White;
    public Color OnRewardBGColor = Color.Green;
    public Color transparentColor = Color.White.WithAlpha(0);
    public Sprite? DefaultButtonSprite;
    public Sprite? OnRewardButtonSprite;
    public float questRewardButtonAnimationTimeGap = 5;

    private readonly List<QuestPreviewObjectiveItem> questObjectivesList = [];
    private Button questItemButton = null!;
    private Button onQuestPreviewButon = null!;
    private TextExtension onQuestPreviewButonText = null!;
    private Image onQuestPreviewButonImage = null!;
    private Image questGiverImage = null!;
    private Node objectiveContentPanel = null!;
    private Node infoCoinRewardPanel = null!;
    private TextExtension questInfoCoinRewardText = null!;
    private Node infoGemRewardPanel = null!;
    private TextExtension questInfoGemRewardText = null!;
    private Node infoItemRewardPanel = null!;
    private Image questInfoItemRewardIconImage = null!;
    private TextExtension questInfoItemRewardText = null!;
    private LayoutElement[] rewardLayouts = [];
    private Node rewPanel = null!;
    private Image backGroundImage = null!;
    private Image backGroundImageGlow = null!;
    private Tween? shake;
    /// <summary>
    /// The earliest time for the next shake. It isn't reset when the card is filled again, so a
    /// reused card may still wait out the gap of its last shake.
    /// </summary>
    private float nextQuestRewardButtonAnimationTime;

    public IQuest QuestInfo { get; private set; } = null!;

    /// <summary>The quest itself, or the one that a group has come to.</summary>
    public Quest ActiveQuest { get; private set; } = null!;
    public TextExtension QuestTitleText { get; private set; } = null!;

    /// <summary>
    /// Both the card and its button lead to the same click handler. QuestData must be a QuestGroup
    /// or a Quest, as the cast throws for any other IQuest.
    /// </summary>
    public void SetQuestInfo(Action OnQuestClick, IQuest QuestData, int index, string QuestStateText)
    {
        QuestInfo = QuestData;
        Node.Name = nameof(QuestPreviewItem) + UIText.Number(index);
        onQuestPreviewButon.Node.Name = "OnQuestPreviewButton" + UIText.Number(index);
        onQuestPreviewButonText.Text = QuestStateText;
        (ActiveQuest, QuestTitleText.Text) = QuestData is QuestGroup group
            ? CurrentOf(group)
            : ((Quest)QuestData, QuestData.Title.Text);

        // From here on ActiveQuest is used and not QuestData, so a group shows the reward, state
        // and giver of its current quest.
        SetRewards(ActiveQuest.Reward);
        SetQuestState(ActiveQuest.IsDone);
        FillObjectives(index);
        questGiverImage.Sprite = WindowBase.LoadProperEventSprite(ActiveQuest.QuestGiverAvatarPath);
        questItemButton.Rebind(OnQuestClick);
        onQuestPreviewButon.Rebind(OnQuestClick);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        questItemButton = Node.Get<Button>()!;
        onQuestPreviewButon = Child<Button>("OnQuestPreviewButon");
        onQuestPreviewButonImage = Child<Image>("OnQuestPreviewButon");
        onQuestPreviewButonText = Child<TextExtension>("OnQuestPreviewButonText");
        QuestTitleText = Child<TextExtension>("QuestTitleText");
        questGiverImage = Child<Image>("QuestGiverAvatar_Image");
        (objectiveContentPanel, rewPanel) = (Child("QuestObjectiveItemsPanel"), Child("RewPanel"));
        (backGroundImage, backGroundImageGlow) = (Child<Image>("BackGround"), Child<Image>("BackGroundGlow"));
        FindRewards();
    }

    private void FindRewards()
    {
        (infoCoinRewardPanel, questInfoCoinRewardText) = (
            Child("InfoCoinReward"),
            Child<TextExtension>("CoinRewardText")
        );
        (infoGemRewardPanel, questInfoGemRewardText) = (Child("InfoGemReward"), Child<TextExtension>("GemRewardText"));
        infoItemRewardPanel = Child("InfoItemReward");
        questInfoItemRewardIconImage = Child<Image>("ItemRewardIconImage");
        questInfoItemRewardText = Child<TextExtension>("ItemRewardText");
        rewardLayouts =
        [
            .. new[] { infoCoinRewardPanel, infoGemRewardPanel, infoItemRewardPanel }.Select(panel =>
                panel.GetOrAdd<LayoutElement>()
            ),
        ];
    }

    /// <summary>The three panels share the reward area's height.</summary>
    private void SetRewards(RewardInfo reward)
    {
        new QuestRewardPanels(
            new RewardLine(infoCoinRewardPanel, questInfoCoinRewardText),
            new RewardLine(infoGemRewardPanel, questInfoGemRewardText),
            new RewardLine(infoItemRewardPanel, questInfoItemRewardText),
            questInfoItemRewardIconImage
        ).Show(reward);
        // Hidden panels count in the division too: an area 90 high gives each of the three a
        // preferred height of 30, however many have something to show.
        foreach (var layout in rewardLayouts)
            layout.PreferredHeight = rewPanel.Size.Y / rewardLayouts.Length;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // The sprite doubles as the state flag, so the default and reward sprites must differ, or
        // unfinished quests would shake as well.
        if (onQuestPreviewButonImage.Sprite == OnRewardButtonSprite && Time.Now > nextQuestRewardButtonAnimationTime)
            ShakeButton();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        questItemButton.Clicked.Clear();
        StopPulsing();
        // Running the completion sets the tilt back to 0; a plain cancel could leave the button
        // leaning when the card is reused.
        shake?.Cancel(runCompletion: true);
    }

    private static (Quest Quest, string Title) CurrentOf(QuestGroup group)
    {
        var quests = group.Quests;
        // Takes the first quest not yet completed, or the last one when all are. In a group of
        // four with two completed, the index is 2 and the title counts 3 of 4. The group must hold
        // at least one quest, or the index would be -1 and the lookup would throw.
        var current = Array.FindIndex(quests, quest => !quest.IsCompleted) is >= 0 and var open
            ? open
            : quests.Length - 1;
        return (quests[current], $"{group.Title.Text}({UIText.Count(current + 1, quests.Length)})");
    }

    private void FillObjectives(int QuestIndex)
    {
        // The number of cells is fixed, so a quest with two parts leaves the third cell's panel
        // hidden, and a fourth part is never reached. The second check below keeps the index
        // inside Parts.
        questObjectivesList.Resize(totalObjectives, objectiveContentPanel);
        foreach (var (index, objective) in questObjectivesList.Index())
        {
            objective.SetObjectiveState(index < ActiveQuest.Parts.Length);
            if (index < ActiveQuest.Parts.Length)
                objective.SetObjectiveInfo(ActiveQuest.Parts[index], ActiveQuest.IsPuzzle, QuestIndex, index);
        }
    }

    private void SetQuestState(bool isDone)
    {
        // A reused card may still be pulsing for its former quest. The tweens must stop before the
        // colours are reset, or they would write over them on a later step.
        StopPulsing();
        (backGroundImage.Color, backGroundImageGlow.Color) = (DefaultBGColor, transparentColor);
        onQuestPreviewButonImage.Sprite = isDone ? OnRewardButtonSprite : DefaultButtonSprite;
        if (!isDone)
            return;
        Tween
            .Colors(
                backGroundImage.Node,
                DefaultBGColor,
                OnRewardBGColor,
                PULSE_TIME,
                color => backGroundImage.Color = color
            )
            .PingPong();
        // The glow starts from the transparent colour set above and swings up to GLOW_ALPHA in
        // step with the background.
        Tween.Alpha(backGroundImageGlow, GLOW_ALPHA, PULSE_TIME).PingPong();
    }

    private void StopPulsing()
    {
        Tween.Cancel(backGroundImage.Node);
        Tween.Cancel(backGroundImageGlow.Node);
    }

    private void ShakeButton()
    {
        // Set before the shake starts, so that OnFrame doesn't start another one on the next
        // frame.
        nextQuestRewardButtonAnimationTime = Time.Now + questRewardButtonAnimationTimeGap + SHAKE_ALLOWANCE;
        var button = onQuestPreviewButon.Node;
        // Kept so that OnDeactivate can finish it early. The tween leans the button back and
        // forth, and its completion puts it upright.
        shake = Tween
            .Value(button, 0, button.Size.X / WIDTH_PER_DEGREE, SHAKE_TIME, Tilt)
            .Eased(Ease.Shake)
            .PingPong(2)
            .OnComplete(() => Tilt(0));
    }

    private void Tilt(float degrees) => onQuestPreviewButon.Node.LocalEulerAngles = new Vector3(0, 0, degrees);
}
