/*
 * Draws the global tab from eventData: the row of top donors, the total against the goal, and the
 * reward with its claim button. UpdateGlobalData redraws these together, when the tab is opened
 * and after a claim for the common goal, and needs eventData to be set. ShowJoinNotice is called
 * only by the tab switch, and compares the player's progress with the step that admits them.
 * FindGlobalTab has to run before any of this, as it finds the nodes and sets the donor pool's
 * factory.
 */
using Mission = Okaro.Logic.CoreLogic.LogicProxy.GetGlobalMissionDataResult.Mission;

namespace Okaro.UI.Windows;

// The global tab: the top donors, the common goal and its reward.
public sealed partial class DonationEventWindow
{
    private const float DONORS_IN_VIEW = 3.5f;

    private readonly List<DonatorItem> donatorsItemList = [];
    private Node topDonatorsMask = null!;
    private Node topDonatorsContent = null!;
    private Node noDonatorsNotice = null!;
    private Node notReadyToJoinPanel = null!;
    private TextExtension totalDonatedText = null!;
    private Image globalProgress = null!;
    private Image globalRewardIcon = null!;
    private TextExtension globalRewardCountText = null!;
    private Button claimGlobalRewardButton = null!;

    public void UpdateGlobalData()
    {
        SetTopDonators();
        SetTotalDonatedCount();
        SetEventGlobalReward();
    }

    public void SetTopDonators()
    {
        // A missing leaderboard counts as an empty one and brings up the notice. A mask 700 wide
        // gives cards of 200, so the fourth is half in view.
        var (donors, width) = (eventData!.Leaderboard ?? [], topDonatorsMask.Size.X / DONORS_IN_VIEW);
        noDonatorsNotice.SetActive(donors.Length == 0);
        // The rank is the position in the leaderboard plus 1; the donors are not sorted here.
        donatorsItemList.Fill(
            topDonatorsContent,
            donors.Index(),
            (card, donor) =>
                card.SetData(donor.Item, () => OnParticipantButtonClick(card, donor.Item), donor.Index + 1, width)
        );
    }

    public void SetTotalDonatedCount()
    {
        CountUp(totalDonatedText, eventData!.TotalDonatedCount, UIText.Whole(eventData.ItemCount));
        FillBar(globalProgress, eventData.TotalDonatedCount, eventData.ItemCount);
    }

    public void SetEventGlobalReward()
    {
        EventReward.Of(eventData!.Reward).ShowIn(globalRewardIcon, globalRewardCountText);
        // OnClaimGlobalRewardButtonClick makes the same test, so the two should change together.
        claimGlobalRewardButton.Interactable = eventData is { IsDone: true, IsRewardClaimed: false };
        // A redraw may find the pulse already running, so it is stopped before it may start again.
        ClaimPulse.Stop(claimGlobalRewardButton.Node);
        if (claimGlobalRewardButton.Interactable)
            ClaimPulse.Start(claimGlobalRewardButton.Node);
    }

    private void ShowJoinNotice()
    {
        // If several steps carry JoinGlobal, the last in the record's order is the one the player
        // has to reach.
        if (eventData!.Steps?.LastOrDefault(step => step.JoinGlobal) is { } admission)
            notReadyToJoinPanel.SetActive(!eventData.HasReached(admission));
    }

    private void FindGlobalTab()
    {
        // Has to be set before SetTopDonators fills the row with cards from this pool.
        DonatorItem.Pool.Factory = new DonatorItemFactory();
        (topDonatorsMask, topDonatorsContent) = (Child("TopDonatorsMaskPanel"), Child("TopDonatorsContent"));
        (noDonatorsNotice, notReadyToJoinPanel) = (Child("NoDonatorsText"), Child("NotReadyToJoinGlobalPanel"));
        totalDonatedText = Child<TextExtension>("TotalDonatedText");
        (globalProgress, globalRewardIcon) = (Child<Image>("GlobalProgressImage"), Child<Image>("GlobalRewardIcon"));
        globalRewardCountText = Child<TextExtension>("GlobalRewardCountText");
        claimGlobalRewardButton = Bind("ClaimGlobalRewardButton", OnClaimGlobalRewardButtonClick);
    }

    public sealed class DonatorItemFactory : CellFactory<DonatorItem>;
}
