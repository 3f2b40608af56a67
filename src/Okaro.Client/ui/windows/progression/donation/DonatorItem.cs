/*
 * Fills a pooled card from one participant of a mission. OnCreate finds the card's parts by name,
 * and SetData then writes every one of them, so a reused card shows nothing of its former donor.
 * The rank's text is composed inside SetData, so rankTextID has to be set before that call.
 */
using Mission = Okaro.Logic.CoreLogic.LogicProxy.GetGlobalMissionDataResult.Mission;

namespace Okaro.UI.Windows;

/// <summary>The card of one of the top donors. A tap visits their farm.</summary>
public sealed class DonatorItem : PooledCell<DonatorItem>
{
    private LayoutElement layout = null!;
    private TextExtension usernameText = null!;
    private TextExtension rankText = null!;
    private TextExtension donateCountText = null!;
    private Image avatarImage = null!;
    private Image rankIcon = null!;
    private UIButton donatorButton = null!;

    /// <summary>The word before the rank's number.</summary>
    public StringID rankTextID { get; set; }

    public void SetData(Mission.Participant donator, Action onButtonClick, int rank, float width)
    {
        layout.PreferredWidth = width;
        rankIcon.Sprite = CupOf(rank);
        // Ranks past 3 have no cup. Setting the node both ways lets a card that showed rank 5
        // bring its cup back when it is reused for rank 2.
        rankIcon.Node.SetActive(rankIcon.Sprite is not null);
        usernameText.Text = PlayerLook.NameOf(donator.User);
        donateCountText.Text = EventReward.Times(donator.DonatedCount);
        avatarImage.Sprite = PlayerLook.AvatarOf(donator.User);
        rankText.Text = $"{rankTextID.Text} {UIText.Number(rank)}";
        // The current player's own card gets null in place of the visit action, decided by
        // comparing UUIDs.
        donatorButton.Rebind(donator.User.UUID == CurrentPlayer.UUID ? null : onButtonClick);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (layout, donatorButton) = (Node.Get<LayoutElement>()!, Node.Get<UIButton>()!);
        (usernameText, rankText) = (Child<TextExtension>("UsernameText"), Child<TextExtension>("RankText"));
        donateCountText = Child<TextExtension>("DonateCountText");
        (avatarImage, rankIcon) = (Child<Image>("AvatarImage"), Child<Image>("CupIcon"));
    }

    private static Sprite? CupOf(int rank) =>
        rank switch
        {
            1 => GameResources.GoldCupIcon,
            2 => GameResources.SilverCupIcon,
            3 => GameResources.BronzeCupIcon,
            _ => null,
        };
}
