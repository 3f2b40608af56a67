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
    private LeagueFlag flag = null!;

    public void SetData(BoardClan clan, int rank, int totalCount, float height)
    {
        layout.PreferredHeight = height;
        flag.Draw(clan.Flag);
        scoreText.Text = $"{UIText.Number(clan.DonatedCount)}/{UIText.Number(totalCount)}";
        rankText.Text = UIText.Number(rank);
        clanNameText.Text = UIText.Literal(clan.Name);
        LeagueShares.Fill(progressBar, LeagueShares.Of(clan.DonatedCount, totalCount));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        rankText = Child<TextExtension>("ClanRankText");
        scoreText = Child<TextExtension>("ClanScoreText");
        clanNameText = Child<TextExtension>("ClanNameText");
        progressBar = Child<Image>("FillBar");
        flag = LeagueFlag.Find(Node, "CropguildFlagBG", "CropguildFlagPattern", "CropguildFlagSymbol");
        layout = Node.Get<LayoutElement>()!;
    }
}
