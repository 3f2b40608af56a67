/*
 * Fills one row of the clan board. OnCreate finds the row's children, and SetData writes them from
 * one clan and the total that its donations are measured against. LeagueWindow sizes the list
 * first and calls SetData a moment later.
 */
using BoardClan = Okaro.Logic.CoreLogic.LogicProxy.GetClanLeaderBoardDataResult.ClanInfo;

namespace Okaro.UI.Windows;

/// <summary>One ranked clan of the board: its place, flag, name and what it has earned of the season's whole.</summary>
public sealed class LeagueClanBoardItem : PooledCell<LeagueClanBoardItem>
{
    private TextExtension rankText = null!;
    private TextExtension scoreText = null!;
    private TextExtension clanNameText = null!;
    private Image progressBar = null!;
    private LayoutElement layout = null!;
    private Image flagBG = null!;
    private Image flagSymbol = null!;
    private Image flagPattern = null!;

    public void SetData(BoardClan clan, int rank, int totalCount, float height)
    {
        layout.PreferredHeight = height;
        // The pattern is passed before the symbol, unlike the order in which the fields are
        // declared.
        new FlagPictures(flagBG, flagPattern, flagSymbol).Show(clan.Flag);
        scoreText.Text = UIText.Count(clan.DonatedCount, totalCount);
        rankText.Text = UIText.Number(rank);
        clanNameText.Text = UIText.Literal(clan.Name);
        // A clan with 30 of a total of 120 fills a quarter of the bar; a total of 0 leaves it
        // empty.
        LeagueShares.Fill(progressBar, LeagueShares.Of(clan.DonatedCount, totalCount));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        rankText = Child<TextExtension>("ClanRankText");
        scoreText = Child<TextExtension>("ClanScoreText");
        clanNameText = Child<TextExtension>("ClanNameText");
        progressBar = Child<Image>("FillBar");
        flagBG = Child<Image>("CropguildFlagBG");
        flagSymbol = Child<Image>("CropguildFlagSymbol");
        flagPattern = Child<Image>("CropguildFlagPattern");
        layout = Node.Get<LayoutElement>()!;
    }
}
