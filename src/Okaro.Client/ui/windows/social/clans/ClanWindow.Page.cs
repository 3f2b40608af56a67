/*
 * Fills the clan's page from the current clan and turns clicks on it into requests to the clan
 * manager. SetCropguildData is the way in: it resets the page, loads the flag into the fields
 * shared with the flag editor, writes the details and has ShowMembers build one row for each
 * member or applicant. A row's buttons lead to the handlers for rank, removal and applications,
 * which raise the busy overlay before they send anything. Handing over the leadership, removing a
 * member and leaving first go through a confirmation panel.
 */
using Member = Okaro.Logic.CoreLogic.LogicProxy.GetClanDataResult.Member;

namespace Okaro.UI.Windows;

// The clan's page: its flag and details, and its members, whom the leaders promote, demote, accept and remove.
public sealed partial class ClanWindow
{
    /// <summary>
    /// Sets the row height from the visible area: a mask 700 high gives rows of 200, so three fit
    /// whole and half of a fourth shows.
    /// </summary>
    private const float VISIBLE_MEMBER_ROWS = 3.5f;

    private readonly List<ClanMemberItem> clanMemberItems = [];
    private FlagPictures cropguildFlag;
    private TextExtension cropguildNameText = null!;
    private TextExtension clanDescriptionText = null!;
    private TextExtension clanMembersCountText = null!;
    private TextExtension clanTypeText = null!;
    private TextExtension clanRequireLevelText = null!;
    private TextExtension clanTagText = null!;
    /// <summary>
    /// The rows are placed under the content panel, while the mask panel only lends its height for
    /// sizing them.
    /// </summary>
    private Node cropguildMembersContentPanel = null!;
    private Node cropguildMembersMaskPanel = null!;
    private Node leaveConfirmWindow = null!;
    private Node lastMemberLeaveText = null!;
    private Node kickConfirmWindow = null!;
    private Node newLeaderConfirmWindow = null!;
    private Button editClanButton = null!;
    private Button leaveClanButton = null!;
    private Button confirmLeaveClanButton = null!;
    private Button cancelLeaveClanButton = null!;
    private Button confirmKickMemberButton = null!;
    private Button cancelKickMemberButton = null!;
    private Button confirmNewLeaderButton = null!;
    private Button cancelNewLeaderButton = null!;

    public IReadOnlyList<ClanMemberItem> MemberRows => clanMemberItems;

    /// <summary>
    /// Climbs one step: Member, Elder, CoLeader, Leader. Leader has no step above it and falls to
    /// the default, which gives Member, so callers should not pass it. OnPromoteButtonClick handles
    /// the step to Leader apart, after a confirmation.
    /// </summary>
    public static ClanMemberRank GetNextRank(ClanMemberRank rank) =>
        rank switch
        {
            ClanMemberRank.Member => ClanMemberRank.Elder,
            ClanMemberRank.Elder => ClanMemberRank.CoLeader,
            ClanMemberRank.CoLeader => ClanMemberRank.Leader,
            _ => ClanMemberRank.Member,
        };

    /// <summary>
    /// The way back down, stopping at Member. For a plain member the demote button does not reach
    /// this method but offers removal.
    /// </summary>
    public static ClanMemberRank GetPreviousRank(ClanMemberRank rank) =>
        rank switch
        {
            ClanMemberRank.Elder => ClanMemberRank.Member,
            ClanMemberRank.CoLeader => ClanMemberRank.Elder,
            ClanMemberRank.Leader => ClanMemberRank.CoLeader,
            _ => ClanMemberRank.Member,
        };

    public void SetCropguildData()
    {
        // The edit button and the three confirmation panels are hidden before the clan is looked
        // at, so a confirmation left open by an earlier action closes even when there is no clan.
        // In that case the texts and rows stay as they were.
        editClanButton.Node.SetActive(false);
        foreach (var panel in (Node[])[leaveConfirmWindow, kickConfirmWindow, newLeaderConfirmWindow])
            panel.SetActive(false);
        if (Clan is not { } clan)
            return;

        if (clan.Flag is { } flag)
        {
            // The indices come with the clan's data, so they are brought into the range of the
            // pictures before the page draws with them. These are the flag editor's own fields, so
            // the editor also sees the clan's flag.
            selectedBGIndex = FlagPictures.Clamp(flag.BackgroundIndex, Clans.MaxFlagBackgrounds);
            selectedSymbolIndex = FlagPictures.Clamp(flag.SymbolIndex, Clans.MaxFlagSymbols);
            selectedPatternIndex = FlagPictures.Clamp(flag.PatternIndex, Clans.MaxFlagPatterns);
            selectedPatternColor = flag.SymbolColor;
            SetCropguildFlagInfo();
        }
        cropguildNameText.Text = UIText.Literal(clan.Name);
        clanDescriptionText.Text = UIText.Literal(clan.Description);
        // Shown only to the owner, matched by UUID; a clan without owner data keeps the button
        // hidden.
        editClanButton.Node.SetActive(clan.OwnerInfo is { } owner && owner.UUID == CurrentPlayer.UUID);

        // The list holds those who wait for an answer too; the count is of members only.
        var members = Clans.GetAllClanMembers();
        // With 12 members and 3 applicants the list below has 15 rows, while the count shows 12
        // against the maximum.
        var accepted = Clans.GetAcceptedClanMembers().Length;
        clanMembersCountText.Text = Labelled(membersText, UIText.Count(accepted, clan.MaximumMemberCount));
        clanTypeText.Text = Labelled(typeText, (clan.IsPrivate ? privateText : publicText).Text);
        clanRequireLevelText.Text = Labelled(requireLevelText, UIText.Number(clan.MinimumLevelToJoin));
        clanTagText.Text = Labelled(tagText, clan.Code.Value);
        ShowMembers(members);
    }

    public void SetCropguildFlagInfo() =>
        cropguildFlag.Show(selectedBGIndex, selectedPatternIndex, selectedSymbolIndex, selectedPatternColor);

    public void OnPromoteButtonClick(Member member)
    {
        // The step above CoLeader is the leadership itself, so it waits for a confirmation; lower
        // ranks are raised at once.
        if (member.Rank == ClanMemberRank.CoLeader)
        {
            // The panel is shared by all rows, so its confirming button is bound anew to the
            // member just clicked. Rebind has to replace the former action, or a confirmation
            // would also act on members picked earlier.
            confirmNewLeaderButton.Rebind(() => OnNewLeaderConfirmButtonClick(member));
            newLeaderConfirmWindow.SetActive(true);
            return;
        }
        SetLoadingState(true);
        Clans.SetClanMemberRank(member, GetNextRank(member.Rank));
    }

    public void OnNewLeaderConfirmButtonClick(Member member)
    {
        SetLoadingState(true);
        Clans.SetClanMemberRank(member, ClanMemberRank.Leader);
    }

    /// <summary>A plain member cannot go lower, so the button removes them, after a confirmation.</summary>
    public void OnDemoteButtonClick(Member member)
    {
        if (member.Rank == ClanMemberRank.Member)
        {
            // Bound at each opening for the same reason: the member to remove is known only at the
            // click.
            confirmKickMemberButton.Rebind(() => OnKickConfirmButton(member));
            kickConfirmWindow.SetActive(true);
            return;
        }
        SetLoadingState(true);
        // Reached by ranks above Member only: a CoLeader becomes an Elder, an Elder a Member.
        Clans.SetClanMemberRank(member, GetPreviousRank(member.Rank));
    }

    public void OnKickConfirmButton(Member member)
    {
        SetLoadingState(true);
        Clans.KickClanMember(member);
    }

    public void OnAcceptButtonClick(Member member) => AnswerApplicant(member, true);

    public void OnDenyButtonClick(Member member) => AnswerApplicant(member, false);

    public void OnMemberButtonClick(Member member) => WatchMap(member.Info.UUID);

    public void OnLeaveClanButtonClick()
    {
        // Applicants are turned away when the last member leaves, so they are not counted.
        lastMemberLeaveText.SetActive(Clans.GetAcceptedClanMembers().Length == 1);
        leaveConfirmWindow.SetActive(true);
    }

    public void OnLeaveConfirmButtonClick()
    {
        SetLoadingState(true);
        Clans.LeaveClan();
    }

    public void OnLeaveCancelButtonClick() => leaveConfirmWindow.SetActive(false);

    /// <summary>In Persian a blank stands between a label and its value.</summary>
    private static string Labelled(StringID label, string value) =>
        label.Text + (UIText.IsRightToLeft ? " " : "") + value;

    /// <summary>
    /// The rows are matched to the members by position, so the list is brought to the members'
    /// length before the loop indexes it.
    /// </summary>
    private void ShowMembers(Member[] members)
    {
        clanMemberItems.Resize(members.Length, cropguildMembersContentPanel);
        var height = cropguildMembersMaskPanel.Size.Y / VISIBLE_MEMBER_ROWS;
        // A viewer for whom no member data is known is treated as a plain member, the lowest rank.
        var viewer = Clans.CurrentUserInfo?.Rank ?? ClanMemberRank.Member;
        for (var i = 0; i < members.Length; i++)
        {
            // Declared inside the loop, so each row's lambdas keep their own member; a variable
            // shared by the passes would leave every button acting on the last one.
            var (member, row) = (members[i], clanMemberItems[i]);
            // Moving each row to the end in turn leaves the rows in the order of the array,
            // whatever order they had before.
            row.Node.SetAsLastSibling();
            row.SetData(
                member,
                viewer,
                () => OnPromoteButtonClick(member),
                () => OnDemoteButtonClick(member),
                () => OnAcceptButtonClick(member),
                () => OnDenyButtonClick(member),
                () => OnMemberButtonClick(member),
                height
            );
        }
    }

    private void AnswerApplicant(Member member, bool acceptance)
    {
        SetLoadingState(true);
        Clans.ResponseJoinRequest(member, acceptance);
    }

    private void OnLeaveClanDone() { }

    /// <summary>
    /// Enters the page's state again before the overlay is lowered, so the player stays with the
    /// clan they could not leave.
    /// </summary>
    private void OnLeaveClanFail()
    {
        Tell(leaveClanErrorText);
        ChangeWindowState(WindowState.Cropguild);
        SetLoadingState(false);
    }

    private void FindPageButtons()
    {
        (editClanButton, leaveClanButton) = (Child<Button>("EditClanButton"), Child<Button>("LeaveClanButton"));
        confirmLeaveClanButton = Child<Button>("ConfirmLeaveClanButton");
        cancelLeaveClanButton = Child<Button>("CancelLeaveClanButton");
        confirmKickMemberButton = Child<Button>("ConfirmKickMemberButton");
        cancelKickMemberButton = Child<Button>("CancelKickMemberButton");
        confirmNewLeaderButton = Child<Button>("ConfirmNewLeaderButton");
        cancelNewLeaderButton = Child<Button>("CancelNewLeaderButton");
    }

    private void FindPagePanels()
    {
        cropguildMembersContentPanel = Child("CropguildMembersContentPanel");
        cropguildMembersMaskPanel = Child("CropguildMembersMaskPanel");
        (leaveConfirmWindow, lastMemberLeaveText) = (Confirmation("Leave"), Child("LastMemberLeaveText"));
        (kickConfirmWindow, newLeaderConfirmWindow) = (Confirmation("Kick"), Confirmation("NewLeader"));
    }

    /// <summary>The panel that asks before the named action.</summary>
    private Node Confirmation(string action) => Child($"{action}ConfirmWindow");

    private void FindPageTexts()
    {
        cropguildNameText = Child<TextExtension>("CropguildNameText");
        clanDescriptionText = Child<TextExtension>("ClanDescriptionText");
        clanMembersCountText = Child<TextExtension>("ClanMembersCountText");
        clanTypeText = Child<TextExtension>("ClanTypeText");
        clanRequireLevelText = Child<TextExtension>("ClanRequireLevelText");
        clanTagText = Child<TextExtension>("ClanTagText");
        cropguildFlag = FlagPictures.Find(Node, "CropguildFlagBG", "CropguildFlagPattern", "CropguildFlagSymbol");
    }

    /// <summary>
    /// The confirming buttons for removal and for a new leader are not wired here, because their
    /// action depends on the member; the click that opens the panel binds them. Leaving concerns
    /// only the player, so its button has a fixed action.
    /// </summary>
    private void WirePage()
    {
        Wire(editClanButton, OnEditClanButtonClick);
        Wire(leaveClanButton, OnLeaveClanButtonClick);
        Wire(confirmLeaveClanButton, OnLeaveConfirmButtonClick);
        Wire(cancelLeaveClanButton, OnLeaveCancelButtonClick);
        Wire(cancelKickMemberButton, () => kickConfirmWindow.SetActive(false));
        Wire(cancelNewLeaderButton, () => newLeaderConfirmWindow.SetActive(false));
    }
}
