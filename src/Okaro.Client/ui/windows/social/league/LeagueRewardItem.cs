/*
 * Shows a task's chest and arms the button that takes its reward. OnCreate finds the children and
 * pairs the pictures with their borders. SetData fills the chest, disarms the button and resets
 * the effect, so SetRewardData, which arms the button, has to come after it. EnableEffects disarms
 * the button again and works on the same two arrays.
 */
using SubMission = Okaro.Logic.CoreLogic.LogicProxy.GetMissionDataResult.SubMission;

namespace Okaro.UI.Windows;

/// <summary>The chest of one task: its pictures, the score it needs, and the button that takes what the player won.</summary>
public sealed partial class LeagueRewardItem : PooledCell<LeagueRewardItem>
{
    private const int Pictures = 3;
    private static readonly Color Unlit = new(0.5f, 0.5f, 0.5f);

    private TextExtension requiredYourScoreText = null!;
    private UIButton takeRewardButton = null!;
    private Image rewardOneImage = null!;
    private Image rewardTwoImage = null!;
    private Image rewardThreeImage = null!;
    private Image backRewardOneImage = null!;
    private Image backRewardTwoImage = null!;
    private Image backRewardThreeImage = null!;
    private LayoutElement layout = null!;
    private Image[] rewards = [];
    /// <summary>
    /// Runs parallel to rewards: Finish lights the border that has the won picture's index, so both
    /// arrays must keep the same order.
    /// </summary>
    private Image[] rewardsBackGround = [];
    private Node isDone = null!;

    public SubMission? MissionData { get; set; }

    /// <summary>Also resets the row, and stops an effect without its claim.</summary>
    public void SetData(SubMission missionData, int userScore, int minimumScore, float width)
    {
        MissionData = missionData;
        layout.PreferredWidth = width;
        requiredYourScoreText.Text = UIText.Number(minimumScore);
        isDone.SetActive(missionData.IsDone);
        ShowChest(missionData.ChestRewards ?? []);
        Disarm();
        ResetEffect();
    }

    public void SetRewardData(RewardInfo? rewardInfo, Action? OnClaimRewardClick)
    {
        // Ends an effect that is still open, without its claim, before the button gets its new
        // handler.
        ResetEffect();
        takeRewardButton.Rebind(rewardInfo is null ? null : OnClaimRewardClick);
        takeRewardButton.Interactable = rewardInfo is not null;
    }

    public void SetNoRewardState() => Grey();

    protected override void OnCreate()
    {
        base.OnCreate();
        requiredYourScoreText = Child<TextExtension>("RequiredScoreText");
        takeRewardButton = Child<UIButton>("TakeRewardButton");
        isDone = Child("IsDone");
        layout = Node.Get<LayoutElement>()!;
        rewardOneImage = Child<Image>("Reward01");
        rewardTwoImage = Child<Image>("Reward02");
        rewardThreeImage = Child<Image>("Reward03");
        backRewardOneImage = Child<Image>("Border01");
        backRewardTwoImage = Child<Image>("Border02");
        backRewardThreeImage = Child<Image>("Border03");
        rewards = [rewardOneImage, rewardTwoImage, rewardThreeImage];
        rewardsBackGround = [backRewardOneImage, backRewardTwoImage, backRewardThreeImage];
        // Handed to the job manager instead of loaded here; while slotAudio is null, the flashes
        // run without sound.
        JobManager.Instance.AddOnce(LoadFlashSound);
    }

    /// <summary>A chest of more than three shows its first three.</summary>
    private void ShowChest(RewardInfo[] chest)
    {
        for (var i = 0; i < Pictures; i++)
        {
            // With two rewards, i = 2 gets no icon and its picture is hidden; a reward that has no
            // icon is hidden in the same way.
            var icon = i < chest.Length ? LeagueIcons.Of(chest[i]) : null;
            rewards[i].Sprite = icon;
            // The picture's own flag has to follow the icon, not just its parent's, because the
            // effect counts and picks pictures by ActiveSelf.
            rewards[i].Node.SetActive(icon is not null);
            rewards[i].Node.Parent?.SetActive(icon is not null);
        }
    }

    private void Disarm()
    {
        takeRewardButton.Rebind(null);
        takeRewardButton.Interactable = false;
    }

    private void Grey()
    {
        foreach (var picture in rewards)
            picture.Color = Unlit;
    }
}
