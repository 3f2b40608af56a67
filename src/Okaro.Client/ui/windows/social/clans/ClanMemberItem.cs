/*
 * Fills one row of the clan's member list and decides which management buttons the viewer sees and
 * may press. OnCreate finds the child nodes once, and SetData must come after it, since it writes
 * to them straight away. SetData combines the viewer's rank, the member's rank and whether the
 * member still waits for acceptance. The row only runs the callbacks it is given; the changes to
 * the clan are left to whoever supplies them.
 */
using Member = Okaro.Logic.CoreLogic.LogicProxy.GetClanDataResult.Member;

namespace Okaro.UI.Windows;

/// <summary>A member of the player's clan, or an applicant, with the buttons that the clan's leaders manage them by.</summary>
public sealed class ClanMemberItem : PooledCell<ClanMemberItem>
{
    private TextExtension memberNameText = null!;
    private TextExtension memberRankText = null!;
    private TextExtension memberIsNotAcceptedText = null!;
    private TextExtension demoteText = null!;
    private TextExtension memberChantehText = null!;
    private Node memberChantehTitleText = null!;
    private Node optionsPanel = null!;
    private Button memberButton = null!;
    private Button promoteButton = null!;
    private Button demoteButton = null!;
    private Button acceptButton = null!;
    private Button denyButton = null!;
    private Image rankIcon = null!;
    private LayoutElement layout = null!;

    public StringID leaderID { get; set; }
    public StringID coLeaderID { get; set; }
    public StringID elderID { get; set; }
    public StringID memberID { get; set; }
    public StringID demoteID { get; set; }
    public StringID removeID { get; set; }

    public Member? Shown { get; private set; }

    /// <summary>
    /// Only these two ranks see the accept, deny, promote and demote buttons.
    /// </summary>
    public static bool Manages(ClanMemberRank viewer) => viewer is ClanMemberRank.Leader or ClanMemberRank.CoLeader;

    public void SetData(
        Member member,
        ClanMemberRank ClientUserRank,
        Action OnPromoteAction,
        Action OnDemoteAction,
        Action OnAcceptAction,
        Action OnDenyAction,
        Action OnMemberButton,
        float height
    )
    {
        // A pooled row may have shown someone else before, so each state below is set both ways
        // and not only switched on.
        Shown = member;
        memberNameText.Text = PlayerLook.NameOf(member.Info);
        // This call also changes the badge picture, not just the text.
        memberRankText.Text = GetMemberRank(member.Rank).Text;
        layout.PreferredHeight = height;

        var isSelf = member.Info.UUID == CurrentPlayer.UUID;
        var isWaiting = member.State == Member.States.Waiting;
        var manages = Manages(ClientUserRank);
        // The options stay hidden on the viewer's own row and on the leader's, whatever the
        // buttons are set to below.
        optionsPanel.SetActive(!isSelf && member.Rank != ClanMemberRank.Leader);
        // An applicant gets accept and deny, an accepted member gets promote and demote; the two
        // pairs never show together.
        acceptButton.Node.SetActive(manages && isWaiting);
        denyButton.Node.SetActive(manages && isWaiting);
        promoteButton.Node.SetActive(manages && !isWaiting);
        demoteButton.Node.SetActive(manages && !isWaiting);
        // A leader may promote anyone listed here, while a co-leader cannot raise another
        // co-leader.
        promoteButton.Interactable = ClientUserRank == ClanMemberRank.Leader || member.Rank != ClanMemberRank.CoLeader;
        // For a co-leader this leaves elders only: a plain member is refused by the first test,
        // and a fellow co-leader by the second because the ranks are equal. A leader passes at
        // once.
        demoteButton.Interactable =
            ClientUserRank == ClanMemberRank.Leader
            || (member.Rank != ClanMemberRank.Member && member.Rank != ClientUserRank);
        memberRankText.Node.SetActive(!isWaiting);
        memberIsNotAcceptedText.Node.SetActive(isWaiting);
        // Demoting someone of the lowest rank means removal, so the same button changes its word.
        demoteText.Text = (member.Rank == ClanMemberRank.Member ? removeID : demoteID).Text;
        memberChantehText.Node.SetActive(false);
        memberChantehTitleText.SetActive(false);

        promoteButton.Rebind(OnPromoteAction);
        demoteButton.Rebind(OnDemoteAction);
        acceptButton.Rebind(OnAcceptAction);
        denyButton.Rebind(OnDenyAction);
        memberButton.Rebind(OnMemberButton);
        // The viewer's own row takes no tap, though its callback is bound.
        memberButton.Interactable = !isSelf;
    }

    /// <summary>Puts the rank's badge on the row. Another value leaves the badge, and has no name.</summary>
    public StringID GetMemberRank(ClanMemberRank rank)
    {
        // The fallback hands back the sprite already shown, so the assignment below changes
        // nothing for an unlisted rank.
        var (name, badge) = rank switch
        {
            ClanMemberRank.Member => (memberID, GameResources.ClanMemberIcon),
            ClanMemberRank.Elder => (elderID, GameResources.ClanElderIcon),
            ClanMemberRank.CoLeader => (coLeaderID, GameResources.ClanCoLeaderIcon),
            ClanMemberRank.Leader => (leaderID, GameResources.ClanLeaderIcon),
            _ => (StringID.Empty, rankIcon.Sprite),
        };
        rankIcon.Sprite = badge;
        return name;
    }

    /// <summary>
    /// The fields are null until this has run. The names must match the nodes of the row's layout.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        layout = Node.Get<LayoutElement>()!;
        (memberNameText, memberRankText) = (
            Child<TextExtension>("MemberNameText"),
            Child<TextExtension>("MemberRankText")
        );
        memberIsNotAcceptedText = Child<TextExtension>("MemberIsRequestedText");
        demoteText = Child<TextExtension>("DemoteText");
        memberChantehText = Child<TextExtension>("MemberChantehValueText");
        memberChantehTitleText = Child("MemberChantehTitleText");
        optionsPanel = Child("OptionsPanel");
        (memberButton, promoteButton) = (Child<Button>("MemberButton"), Child<Button>("PromoteButton"));
        (demoteButton, acceptButton) = (Child<Button>("DemoteButton"), Child<Button>("AcceptButton"));
        denyButton = Child<Button>("DenyButton");
        rankIcon = Child<Image>("RankIcon");
    }
}
