/*
 * Shows a clan member's row from two records: the score comes from the mission data, the name and
 * rank from the clan data, which may be null. SetData calls GetMemberRank, which returns the
 * rank's text and also swaps the icon. The four text ids have to be set before SetData, since they
 * are read during the call.
 */
using ClanMember = Okaro.Logic.CoreLogic.LogicProxy.GetClanDataResult.Member;
using MissionMember = Okaro.Logic.CoreLogic.LogicProxy.GetMissionDataResult.Member;

namespace Okaro.UI.Windows;

/// <summary>One member of the clan, their rank and their own score in the season.</summary>
public sealed class LeaguePlayerScoreItem : PooledCell<LeaguePlayerScoreItem>
{
    private TextExtension usernameText = null!;
    private TextExtension rankText = null!;
    private TextExtension scoreCountText = null!;
    private Image rankIconImage = null!;
    private LayoutElement layout = null!;

    public StringID leaderID { get; set; }
    public StringID coLeaderID { get; set; }
    public StringID elderID { get; set; }
    public StringID memberID { get; set; }

    public void SetData(MissionMember MissionMemberInfo, ClanMember? ClanMemberInfo, float Height)
    {
        if (ClanMemberInfo is not null)
        {
            usernameText.Text = PlayerLook.NameOf(ClanMemberInfo.Info);
            // The call sets the icon as well, whatever becomes of the text; a rank whose id is not
            // above 0, such as the default for an unknown one, gives empty text.
            rankText.Text = GetMemberRank(ClanMemberInfo.Rank) is { ID: > 0 } rank ? rank.Text : "";
        }
        else
            usernameText.Text = rankText.Text = "";
        layout.PreferredHeight = Height;
        // Fractions are dropped, not rounded: 12.9 shows as 12.
        scoreCountText.Text = UIText.Number(Math.Floor(MissionMemberInfo.Score));
    }

    /// <summary>The rank's text, and its icon; a rank out of range has no text and keeps the icon.</summary>
    public StringID GetMemberRank(ClanMemberRank rank)
    {
        var (text, icon) = rank switch
        {
            ClanMemberRank.Member => (memberID, GameResources.ClanMemberIcon),
            ClanMemberRank.Elder => (elderID, GameResources.ClanElderIcon),
            ClanMemberRank.CoLeader => (coLeaderID, GameResources.ClanCoLeaderIcon),
            ClanMemberRank.Leader => (leaderID, GameResources.ClanLeaderIcon),
            _ => (default(StringID), rankIconImage.Sprite),
        };
        // For an unknown rank this gives the image the sprite it already has.
        rankIconImage.Sprite = icon;
        return text;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        usernameText = Child<TextExtension>("PlayerName");
        rankText = Child<TextExtension>("PlayerRankText");
        scoreCountText = Child<TextExtension>("ContributeCountText");
        rankIconImage = Child<Image>("PlayerRankIcon");
        layout = Node.Get<LayoutElement>()!;
    }
}
