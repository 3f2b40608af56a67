/*
 * Turns a mission answer into the contents of the tasks tab and runs the countdown.
 * OnMissionDataRefreshed is the entry: it stores the times and the player's score, lets SortTasks
 * split the tasks, then fills the tiles, the current task and the member rows. The same task array
 * also feeds the board and the chests, so those tabs depend on this answer. UserScore,
 * currentMission and the two score totals are fields shared between these steps, which makes their
 * order matter. After that, OnFrame calls CalculateMissionRemainTime for as long as
 * CalculateMissionTime is true.
 */
using ClanMember = Okaro.Logic.CoreLogic.LogicProxy.GetClanDataResult.Member;
using MissionData = Okaro.Logic.CoreLogic.LogicProxy.GetMissionDataResult;
using MissionMember = Okaro.Logic.CoreLogic.LogicProxy.GetMissionDataResult.Member;
using SubMission = Okaro.Logic.CoreLogic.LogicProxy.GetMissionDataResult.SubMission;

namespace Okaro.UI.Windows;

// The tasks tab: the task that the clan works on, the done and waiting tasks, the members' scores and the countdown.
public sealed partial class LeagueWindow
{
    private const int GridColumns = 4;
    private const int GridRows = 3;
    /// <summary>
    /// A member row is an eighth of the mask's height: a mask 640 high gives rows of 80.
    /// </summary>
    private const float MemberRowsInMask = 8;

    private readonly List<LeagueMissionItem> completedMissionItemsList = [];
    private readonly List<LeagueMissionItem> inQueueMissionItemsList = [];
    private readonly List<LeaguePlayerScoreItem> playerScoresList = [];
    private double missionStartTime;
    /// <summary>
    /// Compared with ServerInfo's CurrentTime, so both this and missionStartTime must be on that
    /// clock and in its unit.
    /// </summary>
    private double missionEndTime;
    /// <summary>
    /// Gate for the countdown in OnFrame. A mission answer with tasks sets it; reaching the end
    /// time or an answer without missions clears it.
    /// </summary>
    private bool CalculateMissionTime;
    /// <summary>
    /// Own score rounded down to a whole number. SetRewardsData reads it too, so it must be set
    /// before the chest rows are filled.
    /// </summary>
    private int UserScore;
    private int totalAvailableMissionScore;
    private int totalEarnedMissionScore;
    /// <summary>
    /// The first task in the answer that is not done, or null when there is none. SortTasks sets it
    /// only while it is null, so it has to be cleared before each sort.
    /// </summary>
    private SubMission? currentMission;

    private Node noMissionPanel = null!;
    private Node currentMissionPanel = null!;
    private Node allMissionDone = null!;
    private Node missionIsEnd = null!;
    private Node missionsMaskPanel = null!;
    private Node missionsAvailableContentPanel = null!;
    private Node missionsCompletedContentPanel = null!;
    private Node misionsPlayersScoreContentPanel = null!;
    private Node noMembersText = null!;
    private GridLayout availableMissionsGrid = null!;
    private GridLayout completedMissionsGrid = null!;
    private TextExtension currentMissionFillBarText = null!;
    private TextExtension eventRemainTimeText = null!;
    private TextExtension clanTotalScoreText = null!;
    private TextExtension missionStateText = null!;
    private TextExtension userScoreInCurrentMission = null!;
    private TextExtension missionCurrentStateText = null!;
    private TextExtension currentMissionItemName = null!;
    private Image currentMisisonImage = null!;
    private Image currentMissionFillBarImage = null!;
    private Image eventRemainTimeBarImage = null!;
    private UIButton donateInMissionButton = null!;

    /// <summary>The task that a donation goes to, as the last answer showed it.</summary>
    public SubMission? CurrentMission => currentMission;

    public void OnMissionDataRefreshed(MissionData missionData)
    {
        // An answer without a task array is handled as no mission at all. An empty array is not:
        // it goes on, and ends with no current task.
        if (missionData.SubMissions is not { } tasks)
        {
            OnNoMissionDataAvailable();
            return;
        }

        noMissionPanel.SetActive(false);
        (missionEndTime, missionStartTime) = (missionData.EndTime, missionData.StartTime);
        eventRemainTimeText.Node.SetActive(true);
        CalculateMissionTime = true;
        // Without this reset SortTasks would keep the task of the previous answer as current and
        // put the new first open task among the waiting ones.
        currentMission = null;
        missionStateText.Text = (missionData.IsFinished ? missionFinishedID : missionInProgressID).Text;
        // When the answer carries no members, the score from the earlier answer stays.
        if (missionData.Members is { } members)
            UserScore = GetUserScore(members);
        userScoreInCurrentMission.Text = UIText.Number(UserScore);

        var (done, waiting) = SortTasks(tasks);
        // Both totals are written by SortTasks, so this line must come after it.
        clanTotalScoreText.Text = UIText.Count(totalEarnedMissionScore, totalAvailableMissionScore);
        AddCompletedMissions(done);
        AddInQueueMission(waiting);
        AddCurrentMission(currentMission, missionData.IsFinished);
        // A donation needs both an open task and a running mission; a finished mission blocks it
        // even if tasks were left undone.
        donateInMissionButton.Interactable = currentMission is not null && !missionData.IsFinished;
        ShowMembers(missionData.Members);
        SetBoardData(tasks);
        // Makes one chest row for each task. OnMissionRewardDataRefreshed later matches rewards to
        // these rows by index, so the rows must keep the order of the tasks.
        SetRewardsData(tasks);
        SetLoadingState(false);
    }

    /// <summary>
    /// Leaves only the no-mission panel and switches the five menu buttons off, so no tab can be
    /// opened from them until ChangeWindowState switches them on again. The countdown is stopped
    /// here as well, or OnFrame would go on writing over the zero time.
    /// </summary>
    public void OnNoMissionDataAvailable()
    {
        SetAllMenuButtonsState(false);
        DisableAllPanels();
        currentMissionPanel.SetActive(false);
        noMissionPanel.SetActive(true);
        SetLoadingState(false);
        allMissionDone.SetActive(false);
        LeagueShares.Fill(eventRemainTimeBarImage, 0);
        CalculateMissionTime = false;
        eventRemainTimeText.Text = 0.0.FormatTime();
        clanScoretext.Text = "";
    }

    /// <summary>
    /// The score is cut down, not rounded: 12.9 gives 12. A player who is not among the members
    /// gets 0.
    /// </summary>
    public int GetUserScore(MissionMember[] members)
    {
        var own = CurrentPlayer.UUID.Value;
        return members.FirstOrDefault(member => member.UUID == own) is { } found ? (int)Math.Floor(found.Score) : 0;
    }

    public void AddCompletedMissions(List<SubMission> CompletedMissions) =>
        completedMissionItemsList.Fill(
            missionsCompletedContentPanel,
            CompletedMissions,
            (tile, task) => tile.SetData(task)
        );

    public void AddInQueueMission(List<SubMission> InQueueMissions) =>
        inQueueMissionItemsList.Fill(
            missionsAvailableContentPanel,
            InQueueMissions,
            (tile, task) => tile.SetData(task)
        );

    /// <summary>
    /// Shows either the open task or the closing panel. A finished mission takes precedence over an
    /// open task, and the two reasons for closing, mission over or no task left, have different
    /// texts; only the first also shows missionIsEnd.
    /// </summary>
    public void AddCurrentMission(SubMission? current, bool IsMissionFinished)
    {
        if (IsMissionFinished || current is null)
        {
            missionCurrentStateText.Text = (IsMissionFinished ? doneTakeReward : allDoneTakeReward).Text;
            currentMissionPanel.SetActive(false);
            missionIsEnd.SetActive(IsMissionFinished);
            allMissionDone.SetActive(true);
            return;
        }

        allMissionDone.SetActive(false);
        currentMissionPanel.SetActive(true);
        currentMisisonImage.Sprite = LeagueIcons.Of(current.Item);
        currentMissionItemName.Text = LeagueIcons.NameOf(current.Item);
        LeagueShares.Fill(currentMissionFillBarImage, LeagueShares.Of(current.DonatedCount, current.ItemCount));
        currentMissionFillBarText.Text = UIText.Count(current.DonatedCount, current.ItemCount);
    }

    /// <summary>
    /// The two lists run in parallel: index i must mean the same player in both, and ClanMembers
    /// must be at least as long as MissionMembers. ShowMemberRows builds them that way.
    /// </summary>
    public void AddClanMembers(List<ClanMember> ClanMembers, List<MissionMember> MissionMembers)
    {
        var height = missionsMaskPanel.Size.Y / MemberRowsInMask;
        playerScoresList.Resize(MissionMembers.Count, misionsPlayersScoreContentPanel);
        for (var i = 0; i < MissionMembers.Count; i++)
            playerScoresList[i].SetData(MissionMembers[i], ClanMembers[i], height);
    }

    /// <summary>
    /// Runs each frame while the countdown is on, so it does as little as possible when the shown
    /// text has not changed.
    /// </summary>
    public void CalculateMissionRemainTime()
    {
        var remaining = missionEndTime - ServerInfo.Instance.CurrentTime;
        // At or past the end the bar is emptied and the flag cleared, so this branch runs once and
        // the frames after it skip the method.
        if (remaining <= 0)
        {
            LeagueShares.Fill(eventRemainTimeBarImage, 0);
            CalculateMissionTime = false;
            eventRemainTimeText.Text = 0.0.FormatTime();
            return;
        }
        var text = remaining.FormatTimeOrDateTime();
        // The bar is updated along with the text, so it moves only when the text changes and not
        // on each frame.
        if (text == eventRemainTimeText.RequestedText)
            return;
        eventRemainTimeText.Text = text;
        // The share is time left over the whole length: with start 1000, end 5000 and now 4000, it
        // is 1000 out of 4000, and the bar shrinks towards empty.
        LeagueShares.Fill(eventRemainTimeBarImage, LeagueShares.Of(remaining, missionEndTime - missionStartTime));
    }

    /// <summary>Puts the done tasks and the waiting ones apart, finds the current one, and adds up the scores.</summary>
    private (List<SubMission> Done, List<SubMission> Waiting) SortTasks(SubMission[] tasks)
    {
        (totalAvailableMissionScore, totalEarnedMissionScore) = (0, 0);
        List<SubMission> done = [];
        List<SubMission> waiting = [];
        var earned = 0.0;
        foreach (var task in tasks)
        {
            totalAvailableMissionScore += task.Score;

            // Every good given earns its share of the task's worth, in real numbers, done or not: the server counts
            // the clan's score so, and each member's.
            earned += task.ItemCount == 0 ? 0 : (double)task.DonatedCount * task.Score / task.ItemCount;
            // The current task goes into neither list. With tasks done, open, open, the first is
            // listed as done, the second becomes current and the third waits, so the order of the
            // answer decides which task is worked on.
            if (task.IsDone)
                done.Add(task);
            else if (currentMission is null)
                currentMission = task;
            else
                waiting.Add(task);
        }
        // Rounded once, after the sum: two tasks earning 1.4 each make 2.8 and show 3, where
        // rounding each first would show 2. Math.Round takes an exact half to the even number, so
        // 2.5 shows 2.
        totalEarnedMissionScore = (int)Math.Round(earned);
        return (done, waiting);
    }

    /// <summary>Each mission member in the mission's order, beside the clan member of the same id; those without one are left out.</summary>
    private void ShowMembers(MissionMember[]? MissionMembers)
    {
        ShowMemberRows(MissionMembers);
        // Counts the rows just made, so it must follow ShowMemberRows. That method returns early
        // in one case, and keeping this line outside it updates the label either way.
        noMembersText.SetActive(playerScoresList.Count == 0);
    }

    private void ShowMemberRows(MissionMember[]? MissionMembers)
    {
        // With no clan or no members the old rows are removed, which also makes the empty text
        // appear.
        if (ClanManager.Instance.ClanInfo is not { } clan || MissionMembers is null)
        {
            playerScoresList.Resize(0);
            return;
        }
        List<ClanMember> ClanMembers = [];
        List<MissionMember> matched = [];
        foreach (var member in MissionMembers)
        {
            // A mission member may have no match in the clan's list, and a clan without a member
            // list matches nobody.
            if (clan.Members?.FirstOrDefault(candidate => candidate.Info.UUID.Value == member.UUID) is not { } found)
                continue;
            // Both lists grow in the same pass and only on a match, which keeps their indexes
            // aligned for AddClanMembers.
            ClanMembers.Add(found);
            matched.Add(member);
        }
        AddClanMembers(ClanMembers, matched);
    }

    /// <summary>Both grids show four columns and three rows of tiles in the mask.</summary>
    private void SetGrids()
    {
        var mask = missionsMaskPanel.Size;
        var grid = availableMissionsGrid;
        // Three gaps and the side paddings are taken off before dividing by four: a mask 440 wide
        // with spacing 10 and paddings of 5 leaves 400, so a tile is 100 wide. The mask must
        // already be laid out, or its size is not yet the real one.
        var width =
            (mask.X - (GridColumns - 1) * grid.Spacing.X - grid.Padding.Left - grid.Padding.Right) / GridColumns;
        var height = (mask.Y - (GridRows - 1) * grid.Spacing.Y - grid.Padding.Top - grid.Padding.Bottom) / GridRows;
        // Both grids get the size worked out from the available grid's spacing and padding, so the
        // completed grid fits the mask only if it uses the same values.
        availableMissionsGrid.CellSize = completedMissionsGrid.CellSize = new Vector2(width, height);
    }

    /// <summary>
    /// Runs from OnCreate, before any answer can fill these fields. The strings must match the node
    /// names in the window's layout, so renaming a node means changing it here too.
    /// </summary>
    private void FindMissionTab()
    {
        noMissionPanel = Child("NoMissionAvailable");
        currentMissionPanel = Child("CurrentMissionPanel");
        allMissionDone = Child("AllMissionDonePanel");
        missionIsEnd = Child("MissionIsEndGG");
        missionsMaskPanel = Child("MissionsMaskPanel");
        missionsAvailableContentPanel = Child("AvailableMissionsPanel");
        missionsCompletedContentPanel = Child("CompletedMissionsPanel");
        misionsPlayersScoreContentPanel = Child("PlayersScorePanel");
        noMembersText = Child("NoMembersText");
        availableMissionsGrid = missionsAvailableContentPanel.Get<GridLayout>()!;
        completedMissionsGrid = missionsCompletedContentPanel.Get<GridLayout>()!;
        currentMissionFillBarText = Child<TextExtension>("CurrentMissionFillBarText");
        eventRemainTimeText = Child<TextExtension>("EventRemainTimeText");
        clanTotalScoreText = Child<TextExtension>("ClanScoreText");
        missionStateText = Child<TextExtension>("MissionStateText");
        userScoreInCurrentMission = Child<TextExtension>("CurrentMissionUserScoreText");
        missionCurrentStateText = Child<TextExtension>("AllDoneText");
        currentMissionItemName = Child<TextExtension>("CurrentMissionItemName");
        currentMisisonImage = Child<Image>("CurrentMissionIcon");
        currentMissionFillBarImage = Child<Image>("CurrentMissionFillBar");
        eventRemainTimeBarImage = Child<Image>("EventRemainTimeBar");
        donateInMissionButton = Child<UIButton>("DonateInCurrentMissionButton");
        donateInMissionButton.Clicked.Add(OnDonateInCurrentMissionClick);
    }
}
