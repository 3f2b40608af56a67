/*
 * Fills the board: the marks and the clan's own marker on the track, the ranked clans, and the
 * three tiers with their score bands. FindBoardTabs has to run first, since the other methods
 * write to what it finds. SetBoardData places the marks from the tasks. OnLeaderBoardDataRefreshed
 * fills the rows, passes the answer to SetLeaderBoardData for the tiers and ends the loading
 * state, which OnNoLeaderBoardData does when there is no board. Marks, marker and rows are
 * measured against totalAvailableMissionScore, so that has to be set beforehand.
 */
using BoardData = Okaro.Logic.CoreLogic.LogicProxy.GetClanLeaderBoardDataResult;
using SubMission = Okaro.Logic.CoreLogic.LogicProxy.GetMissionDataResult.SubMission;

namespace Okaro.UI.Windows;

// The board of the clan's tier with the season's track, and the three tiers with their bands.
public sealed partial class LeagueWindow
{
    private const float BoardRowsInMask = 4;
    private const float RowFillDelay = 0.1f;
    private const string BandSeparator = "  -  ";

    private readonly List<LeagueMilestoneItem> milestoneItemsList = [];
    private readonly List<LeagueClanBoardItem> boardsItemsList = [];
    private readonly Node[] yourLeagueObjects = new Node[LeagueTiers];
    private readonly Node[] yourClanTotalScores = new Node[LeagueTiers];
    private TextExtension bronzeLeagueScoreText = null!;
    private TextExtension silverLeagueScoreText = null!;
    private TextExtension goldLeagueScoreText = null!;
    private TextExtension clanTotalScoreBronze = null!;
    private TextExtension clanTotalScoreSilver = null!;
    private TextExtension clanTotalScoreGold = null!;
    private Node milestonesPanel = null!;
    private Node gari = null!;
    private Node boardMaskPanel = null!;
    private Node boardContentPanel = null!;
    private TextExtension selfClanRankText = null!;
    private TextExtension selfClanScoreText = null!;

    private const int LeagueTiers = 3;
    /// <summary>
    /// An index stands for the same tier here, in BandTexts, in ClanTotalScoreTexts and in the two
    /// node arrays, so a new order has to be applied to them all. The words also complete child
    /// names, such as YourLeagueSilver.
    /// </summary>
    private static readonly string[] Tiers = ["Bronze", "Silver", "Gold"];

    /// <summary>
    /// Built anew on each read, because the fields are null until FindBoardTabs has run.
    /// </summary>
    private TextExtension[] BandTexts => [bronzeLeagueScoreText, silverLeagueScoreText, goldLeagueScoreText];

    private TextExtension[] ClanTotalScoreTexts => [clanTotalScoreBronze, clanTotalScoreSilver, clanTotalScoreGold];

    public void SetBoardData(SubMission[] missions)
    {
        milestoneItemsList.Resize(missions.Length, milestonesPanel);
        var before = 0;
        for (var i = 0; i < missions.Length; i++)
        {
            // Added before the call, so a mark stands at the score with its own task included:
            // scores of 10, 20 and 30 give marks at 10, 30 and 60.
            before += missions[i].Score;
            milestoneItemsList[i].SetData(missions[i], milestonesPanel, totalAvailableMissionScore, before);
        }
        var share = LeagueShares.Of(totalEarnedMissionScore, totalAvailableMissionScore);
        // On a track 600 wide, a marker 40 wide gets 280 at half the score and is held at 560 at
        // the full score; in Persian the full score gives 0 instead.
        var x = LeagueShares.PlaceOnTrack(share, milestonesPanel.Size.X, gari.Size.X);
        gari.AnchoredPosition = gari.AnchoredPosition with { X = x };
        gari.SetAsLastSibling();
        selfClanScoreText.Text = UIText.Number(totalEarnedMissionScore);
    }

    public void OnLeaderBoardDataRefreshed(BoardData LeaderBoardData)
    {
        var clans = LeaderBoardData.Clans ?? [];
        // A mask 400 high gives rows of 100, so that four of them add up to its height.
        var height = boardMaskPanel.Size.Y / BoardRowsInMask;
        // Null when the player has no clan; then no row matches below and the rank text is left
        // alone.
        var own = ClanManager.Instance.ClanInfo?.Code;
        boardsItemsList.Resize(clans.Length, boardContentPanel);
        for (var i = 0; i < clans.Length; i++)
        {
            // The delayed call runs after the loop has moved on, so each row needs its own copies;
            // capturing i would give them all its final value.
            var (row, clan, rank) = (boardsItemsList[i], clans[i], i + 1);
            if (own is { } code && clan.Code == code)
                selfClanRankText.Text = UIText.Number(rank);
            DelayedCall(() => row.SetData(clan, rank, totalAvailableMissionScore, height), RowFillDelay);
        }
        SetLeaderBoardData(LeaderBoardData);
        // Does not wait for the rows, which are filled 0.1 seconds later.
        SetLoadingState(false);
    }

    /// <summary>The tier marks show for a tier of 0 to 2 only, and a band that the answer lacks keeps its text.</summary>
    public void SetLeaderBoardData(BoardData LeagueData)
    {
        // All marks go off first, so that the mark of an earlier tier does not stay on beside the
        // new one.
        foreach (var mark in yourLeagueObjects.Concat(yourClanTotalScores))
            mark.SetActive(false);
        if (ClanManager.Instance.ClanInfo is { } clan)
            foreach (var label in ClanTotalScoreTexts)
                label.Text = UIText.Number(clan.Score);
        var (bands, bandTexts) = (LeagueData.Leagues ?? [], BandTexts);
        // Stops at the shorter of the two: two bands fill bronze and silver and leave gold alone,
        // and a fourth band is ignored.
        for (var tier = 0; tier < Math.Min(LeagueTiers, bands.Length); tier++)
            bandTexts[tier].Text = BandText(bands[tier].MinScore, bands[tier].MaxScore);
        if (LeagueData.LeagueIndex < LeagueTiers)
        {
            yourLeagueObjects[LeagueData.LeagueIndex].SetActive(true);
            yourClanTotalScores[LeagueData.LeagueIndex].SetActive(true);
        }
    }

    // A band runs from its floor to its ceiling in the reader's direction: the digits of both ends
    // and the hyphen between them are laid out left to right as one run, so Persian writes the
    // ceiling first to be read from the floor up.
    private static string BandText(int min, int max) =>
        UIText.IsRightToLeft
            ? UIText.Number(max) + BandSeparator + UIText.Number(min)
            : UIText.Number(min) + BandSeparator + UIText.Number(max);

    public void OnNoLeaderBoardData()
    {
        // Removes the rows only; the tier marks, the bands and the clan's own rank are not
        // touched.
        boardsItemsList.Resize(0);
        SetLoadingState(false);
    }

    private void FindBoardTabs()
    {
        milestonesPanel = Child("MileStonesPanel");
        gari = Child("GariPanel");
        boardMaskPanel = Child("OtherClansBoardMaskPanel");
        boardContentPanel = Child("OtherClansBoardContentPanel");
        selfClanRankText = Child<TextExtension>("SelfClanRankText");
        selfClanScoreText = Child<TextExtension>("SelfClanBoardScoreText");
        for (var tier = 0; tier < LeagueTiers; tier++)
        {
            yourLeagueObjects[tier] = Child("YourLeague" + Tiers[tier]);
            yourClanTotalScores[tier] = Child("YourLeagueClan" + Tiers[tier]);
        }
        bronzeLeagueScoreText = Child<TextExtension>("BronzeLeagueScoreText");
        silverLeagueScoreText = Child<TextExtension>("SilverLeagueScoreText");
        goldLeagueScoreText = Child<TextExtension>("GoldLeagueScoreText");
        clanTotalScoreBronze = Child<TextExtension>("ClanTotalScoreBronze");
        clanTotalScoreSilver = Child<TextExtension>("ClanTotalScoreSilver");
        clanTotalScoreGold = Child<TextExtension>("ClanTotalScoreGold");
    }
}
