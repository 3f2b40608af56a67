/*
 * Answers one player's clan calls and writes the results to ClanBook. A call that changes
 * something checks code, rank, room and text first and returns false on the first failure, then
 * works through Enter, Leave or Clans itself. Kicking, ranking and letting an applicant in tell
 * nobody by themselves; the matching Operation methods send those messages, while joining,
 * refusing and handing over send their own. MembershipOf also finds a waiting application, whereas
 * ClanOf finds only a clan the player is in, and many checks rest on that difference.
 */
namespace Okaro.Server.Providers;

// Finding, founding and running clans. Rules pass the caller's id, which the policy has checked; every other id and
// every code comes from the client, and is checked here against the caller's own place in a clan.
internal sealed partial class GameProvider
{
    private const int ListedClans = 10;
    private const int MaxSearchLength = 64;
    private const int MaxFlagLength = 512;

    /// <summary>Open applications of players who are no member's friend.</summary>
    private const int StrangersApplying = 10;

    private ClanBook Clans => field ??= new ClanBook(Database);
    /// <summary>
    /// Asked of the player's records at each use, unlike the books around it, which are made once
    /// and kept in their field.
    /// </summary>
    private ClanMoves ClanMoves => Player.Records.Open<ClanMoves>("clan moves");
    private ClanRules ClanRules => Content.Clans;
    private NeighbourClanTexts NeighbourClanTexts =>
        field ??= new NeighbourClanTexts(Database, Clans, ClanRules, Player.Profile.Language);
    private ClanNews ClanNews => field ??= new ClanNews(Database);
    private ClanWire ClanWire =>
        field ??= new ClanWire(
            Clans,
            ClanNews,
            ItemRequests,
            World.Accounts,
            ClanRules.MemberLimit,
            NeighbourClanTexts,
            PublicOf
        );

    /// <summary>
    /// The length is measured after trimming, so 64 characters with spaces around them still pass.
    /// Blank or longer text gives an empty string, not an empty list.
    /// </summary>
    public string Search_Clan(string value) =>
        value.Trim() is { Length: > 0 and <= MaxSearchLength } text ? ClanList(Clans.Search(text, ListedClans)) : "";

    /// <summary>A waiting applicant has no clan yet.</summary>
    public string Get_Clans_Info(string uuid) =>
        Clans.ClanOf(Player.Number) is { } clan
            ? ClanWire.Page(clan, Player, Login.ChatKeyFrom(World.ChatKeys).Token).ToJsonString()
            : "";

    /// <summary>
    /// MembershipOf counts an application too, so the clan passed on may be one that the player
    /// only waits to join; 0 stands for none.
    /// </summary>
    public string Get_Random_Clans(string uuid) =>
        ClanList(
            Clans.Joinable(
                Player.Level,
                MembershipOf(Player)?.Clan ?? 0,
                ClanRules.MemberLimit,
                ListedClans,
                Random.Next()
            )
        );

    /// <summary>
    /// Uses neither the player's level nor a membership, so it can answer without a login. The
    /// highest uint stands in for the level, so no join level is above it.
    /// </summary>
    public string Get_Random_Clans() =>
        ClanList(Clans.Joinable(uint.MaxValue, 0, ClanRules.MemberLimit, ListedClans, Random.Next()));

    public bool Create_Clan(
        string uuid,
        string name,
        string description,
        bool isPrivate,
        uint minimumLevelToJoin,
        string flagData
    )
    {
        // ClanOf gives nothing for an application, so a waiting applicant may found a clan.
        if (Player.Level < ClanRules.FoundingLevel || Clans.ClanOf(Player.Number) is not null)
            return false;
        if (Details(name, description, isPrivate, minimumLevelToJoin, flagData) is not { } details)
            return false;
        // The folded form is compared, so two names that fold to the same text count as one. It
        // comes after Details because it needs the name as it will be kept.
        if (Clans.IsNameTaken(ClanText.Fold(details.Name)))
            return false;

        var clan = Clans.Found(Clans.DrawCode(Random.Next), details, Time.Now);
        Enter(Player, clan, ClanMemberRank.Leader, isAccepted: true);
        return true;
    }

    public bool Edit_Clan_Info(
        string uuid,
        string code,
        string name,
        string description,
        bool isPrivate,
        uint minimumLevelToJoin,
        string flagData
    )
    {
        if (ClanByCode(code) is not { } clan || !ClanRights.MayEdit(OwnRank))
            return false;
        if (Details(name, description, isPrivate, minimumLevelToJoin, flagData) is not { } details)
            return false;
        // The clan's own id goes along so that an edit which keeps the name is not refused as
        // taken.
        if (Clans.IsNameTaken(ClanText.Fold(details.Name), clan.Id))
            return false;
        Clans.Change(clan.Id, details, Time.Now);
        return true;
    }

    /// <summary>Admits at once to a public clan; to a private one, records an application in place of any other.</summary>
    public bool Join_Clan(string uuid, string code)
    {
        var earlier = MembershipOf(Player);
        // An application to another clan does not stand in the way, but a second one to the same
        // clan is refused. One who waits for clan 7 may ask for clan 9, but not for 7 again.
        if (Clans.Find(code) is not { } clan || earlier is { IsAccepted: true } || earlier?.Clan == clan.Id)
            return false;
        // TryTake stands last, so a call refused for level or room never reaches the count of
        // moves.
        if (Player.Level < clan.JoinLevel || !HasRoom(clan) || !ClanMoves.TryTake(Time.Now))
            return false;

        if (clan.IsPrivate)
            MakeRoomForApplication(clan);
        Enter(Player, clan, ClanMemberRank.Member, isAccepted: !clan.IsPrivate);
        // Comes after Enter, since Set_Join_Clan_Operation looks up the newcomer's clan and does
        // nothing without one. Passing the caller as the newcomer makes the news name nobody who
        // let them in.
        if (clan.IsPrivate)
            TellAnswerers(clan);
        else
            Set_Join_Clan_Operation(uuid, uuid);
        return true;
    }

    /// <summary>Withdraws an application, or leaves; a leader hands over first, and the last member ends the clan.</summary>
    public bool Leave_Clan(string uuid, string code)
    {
        // Looks the clan up by code and compares the membership, not through ClanByCode, which
        // would miss an application that is to be withdrawn.
        if (
            Clans.Find(code) is not { } clan
            || MembershipOf(Player) is not { } membership
            || membership.Clan != clan.Id
            || !ClanMoves.TryTake(Time.Now)
        )
            return false;

        // The lead must pass on while the leader still belongs to the clan; Leave then removes
        // them, so their own rank needs no change.
        if (membership is { IsAccepted: true, Rank: ClanMemberRank.Leader })
            HandOver(clan, Player);
        Leave(Player);
        return true;
    }

    public bool Kick_Clan_Member(string uuid, string code, string memberUuid)
    {
        if (ClanByCode(code) is not { } clan || FellowMember(clan, memberUuid) is not var (member, membership))
            return false;
        if (!ClanRights.MayKick(OwnRank, membership.Rank))
            return false;
        // Leave also closes the member's item request and grants them what was given to it.
        Leave(member);
        return true;
    }

    public bool Response_Clan_Join_Request(string uuid, string code, string memberUuid, bool acceptance)
    {
        if (ClanByCode(code) is not { } clan || !ClanRights.MayAnswerApplicants(OwnRank))
            return false;
        if (World.Accounts.Find(memberUuid) is not { } applicant)
            return false;
        if (MembershipOf(applicant) is not { IsAccepted: false } application || application.Clan != clan.Id)
            return false;

        // Room matters only for a yes; a full clan can still refuse.
        if (acceptance && !HasRoom(clan))
            return false;
        if (acceptance)
            Clans.Accept(applicant.Number, Time.Now);
        else
            Refuse(applicant, clan);
        World.Clans.Touch(applicant.Number);
        return true;
    }

    public bool Set_Clan_Member_Rank(string uuid, string code, string memberUuid, uint rank)
    {
        // The bound is checked before the cast, which would otherwise accept a number that names
        // no rank.
        if (rank > (uint)ClanMemberRank.Leader || ClanByCode(code) is not { } clan)
            return false;
        if (FellowMember(clan, memberUuid) is not var (member, membership))
            return false;
        var newRank = (ClanMemberRank)rank;
        if (!ClanRights.MaySetRank(OwnRank, membership.Rank, newRank))
            return false;

        Clans.SetRank(member.Number, newRank);
        ClanNews.RankChanged(clan.Id, member.Number, Player.Number, membership.Rank, newRank, Time.Now);
        // Handing the lead to another costs the caller theirs. MaySetRank has to be asked before
        // this, while OwnRank is still the old one.
        if (newRank == ClanMemberRank.Leader)
            Clans.SetRank(Player.Number, ClanMemberRank.CoLeader);
        return true;
    }

    /// <summary>
    /// Sends the message only; Kick_Clan_Member does the removal.
    /// </summary>
    public void Set_Kick_Clan_Member_Operation(string uuid, string memberUuid) =>
        Tell(memberUuid, new JsonObject { ["dataType"] = (int)OperationTypes.KickedFromClan });

    /// <summary>
    /// Tells the newcomer and the clan's other members, but not the one who let them in, and keeps it in the clan's
    /// news. A newcomer whom another let in is told that the application was accepted.
    /// </summary>
    public void Set_Join_Clan_Operation(string uuid, string memberUuid)
    {
        if (World.Accounts.Find(memberUuid) is not { } newcomer || Clans.ClanOf(newcomer.Number) is not { } clan)
            return;
        ClanNews.Joined(clan.Id, newcomer.Number, newcomer == Player ? null : Player.Number, Time.Now);
        var operation = new JsonObject
        {
            ["dataType"] = (int)OperationTypes.SomeoneJoinedClan,
            ["U"] = WireJson.User(newcomer),
        };
        foreach (var member in Clans.Members(clan.Id).Where(member => member.IsAccepted))
        {
            if (member.Player != Player.Number && member.Player != newcomer.Number)
                Tell(World.Accounts.FindByNumber(member.Player)!, operation);
        }
        // Added after the loop because it is meant for the newcomer alone: false for one who
        // walked into a public clan, true for one whom another let in.
        operation["accepted"] = newcomer.Number != Player.Number;
        Tell(newcomer, operation);
    }

    public void Set_Clan_Member_Rank_Operation(string uuid, string memberUuid, uint rank) =>
        Tell(
            memberUuid,
            new JsonObject
            {
                ["dataType"] = (int)OperationTypes.RankChanged,
                ["U"] = WireJson.User(Player),
                ["R"] = (int)rank,
            }
        );

    public bool Is_Clan_OK(string uuid, string code) => ClanByCode(code) is not null;

    public int Get_Clan_ID(string uuid) => Clans.ClanOf(Player.Number) is { } clan ? (int)clan.Id : None;

    /// <summary>
    /// Needs a membership and fails without one, so callers ask ClanByCode first; it gives a clan
    /// only to a player who is in one.
    /// </summary>
    private ClanMemberRank OwnRank => MembershipOf(Player)!.Rank;

    /// <summary>
    /// Covers members and applicants alike; IsAccepted tells them apart.
    /// </summary>
    private Membership? MembershipOf(Player player) => Clans.MembershipOf(player.Number);

    /// <summary>The caller's clan, when the code names it.</summary>
    private Clan? ClanByCode(string code) => Clans.ClanOf(Player.Number) is { } clan && clan.Code == code ? clan : null;

    /// <summary>Another accepted member of the clan.</summary>
    private (Player, Membership)? FellowMember(Clan clan, string memberUuid) =>
        World.Accounts.Find(memberUuid) is { } member
        && member != Player
        && MembershipOf(member) is { IsAccepted: true } membership
        && membership.Clan == clan.Id
            ? (member, membership)
            : null;

    /// <summary>
    /// Gives the details in the form in which they are kept, or null if any part is refused, which
    /// the callers turn into false.
    /// </summary>
    private ClanDetails? Details(string name, string description, bool isPrivate, uint joinLevel, string flag)
    {
        // No flag stays an empty string; one over 512 characters becomes null, which the pattern
        // below refuses along with any text that does not begin with a brace.
        var flagText =
            flag.Length == 0 ? ""
            : flag.Length <= MaxFlagLength ? WireJson.Normalize(flag)
            : null;
        if (ClanText.Name(name) is not { } kept || ClanText.Description(description) is not { } about)
            return null;
        if (joinLevel < 1 || joinLevel > Content.Levels.MaxLevel || flagText is not ("" or ['{', ..]))
            return null;
        return new ClanDetails(kept, about, isPrivate, joinLevel, flagText);
    }

    /// <summary>
    /// Founding, joining and applying all come through here, so World.Clans is touched for each of
    /// them.
    /// </summary>
    private void Enter(Player player, Clan clan, ClanMemberRank rank, bool isAccepted)
    {
        Clans.Enter(player.Number, clan.Id, rank, isAccepted, Time.Now);
        World.Clans.Touch(player.Number);
    }

    private void Leave(Player player)
    {
        CloseRequest(player);
        // The membership tells which clan's news to clear, so it is read before Remove. It may be
        // missing when HandOver has just dissolved the clan.
        if (Clans.MembershipOf(player.Number) is { } membership)
            ClanNews.Forget(membership.Clan, player.Number);
        Clans.Remove(player.Number);
        World.Clans.Touch(player.Number);
    }

    /// <summary>Gives the lead to the highest and oldest other member; without one, the clan ends with its leader.</summary>
    private void HandOver(Clan clan, Player leader)
    {
        if (Clans.Successor(clan.Id, leader.Number) is not { } successor)
        {
            // Members, requests and applicants are all found by the clan's id, so they are dealt
            // with before Dissolve. The members listed here include applicants.
            Clans.Members(clan.Id).ForEach(member => World.Clans.Touch(member.Player));
            ItemRequests.In(clan.Id).ForEach(request => CloseRequest(World.Accounts.FindByNumber(request.Player)!));
            TurnAwayApplicants(clan);
            Clans.Dissolve(clan.Id);
            return;
        }

        Clans.SetRank(successor, ClanMemberRank.Leader);
        var heir = World.Accounts.FindByNumber(successor)!;
        Set_Clan_Member_Rank_Operation(leader.Id, heir.Id, (uint)ClanMemberRank.Leader);
        Run.Events.Create(heir.Id);
    }

    /// <summary>Those who may answer an application see it at once, in an open window as well.</summary>
    private void TellAnswerers(Clan clan)
    {
        var operation = new JsonObject
        {
            ["dataType"] = (int)OperationTypes.SomeoneAppliedToClan,
            ["U"] = WireJson.User(Player),
        };
        foreach (var member in Clans.Members(clan.Id))
        {
            // Members also lists applicants, so acceptance is checked besides the rank.
            if (member.IsAccepted && ClanRights.MayAnswerApplicants(member.Rank))
                Tell(World.Accounts.FindByNumber(member.Player)!, operation);
        }
    }

    private bool HasRoom(Clan clan) => Clans.MemberCount(clan.Id) < ClanRules.MemberLimit;

    /// <summary>
    /// Strangers' applications have a bound of their own, and the oldest of them goes to make room for a stranger's.
    /// A member's friend always may apply, and is never pushed out.
    /// </summary>
    private void MakeRoomForApplication(Clan clan)
    {
        if (Clans.IsFriendOfMember(clan.Id, Player.Number))
            return;
        // Copied to a list because its count is needed and Refuse removes applicants during the
        // loop.
        var strangers = Clans.StrangerApplicants(clan.Id).Where(applicant => applicant != Player.Number).ToList();
        // Leaves at most nine, so that the new one makes ten. With 12 waiting, 12 - 9 = 3 are
        // refused; with 4, the count is -5 and Take yields none.
        foreach (var oldest in strangers.Take(strangers.Count - (StrangersApplying - 1)))
            Refuse(World.Accounts.FindByNumber(oldest)!, clan);
    }

    private void Refuse(Player applicant, Clan clan)
    {
        Clans.Remove(applicant.Number);
        TellRefused(applicant, clan);
    }

    /// <summary>A clan that ends answers whoever still waits to join it, as a refusal would.</summary>
    private void TurnAwayApplicants(Clan clan)
    {
        // Only tells them; their records are left to Dissolve, which HandOver calls next.
        foreach (var member in Clans.Members(clan.Id).Where(member => !member.IsAccepted))
            TellRefused(World.Accounts.FindByNumber(member.Player)!, clan);
    }

    private void TellRefused(Player applicant, Clan clan) =>
        Tell(applicant, new JsonObject { ["dataType"] = (int)OperationTypes.ApplicationRefused, ["clan"] = clan.Name });

    /// <summary>The clans as outsiders see them; the one that the reader has applied to says so.</summary>
    private string ClanList(IEnumerable<Clan> clans)
    {
        // The login is checked first because the list is also served without one, when there is no
        // player to ask about; 0 means no application.
        var applied =
            run.Login is not null && MembershipOf(Player) is { IsAccepted: false } application ? application.Clan : 0;
        var listed = clans.Select(clan =>
            ClanWire.Listing(clan).With("AP", clan.Id == applied ? JsonValue.Create(true) : null)
        );
        return new JsonObject { ["C"] = WireJson.Array(listed) }.ToJsonString();
    }

    private void Tell(string playerId, JsonObject operation)
    {
        // An id that belongs to no account is passed over silently, and the caller does not learn
        // of it.
        if (World.Accounts.Find(playerId) is { } player)
            Tell(player, operation);
    }

    private void Tell(Player player, JsonObject operation) => Messenger.Tell(player, operation);
}
