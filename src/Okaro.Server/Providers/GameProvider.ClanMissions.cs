using Okaro.Server.League;

namespace Okaro.Server.Providers;

// The league's missions: a season of tasks that each clan works through, the members' chests and the board of clans.
internal sealed partial class GameProvider
{
    /// <summary>The part of each task that neighbours together may give in a clan with players.</summary>
    private const double NeighbourShare = 0.6;

    private ClanLeague League => field ??= new ClanLeague(Database, Content.League, Random, Time.Now, World.Seasons);

    private LeagueSeason Season => League.Season;

    private long? OwnClan => League.Clans.ClanOf(Player.Number);

    /// <summary>The window opens only from its building's level, and so a gift comes only from there.</summary>
    private bool HasLeagueLevel =>
        Content.League.Building is not { } building
        || Player.Level >= Content.Levels.GetVGORequirementLevel(Catalogue.Identify(building));

    public string Get_Mission_Info(string uuid) =>
        OwnClan is { } clan ? LeagueWire.Mission(Season, Time.Now, League.Ledger, League.Clans, clan) : "";

    public string Get_Mission_Reward_Info(string uuid)
    {
        if (OwnClan is not { } clan)
            return "";
        League.Rewards.Award(Season, clan, [Player.Number]);
        return LeagueWire.Rewards(League.Rewards.Waiting(Season, Player.Number));
    }

    public string Get_Clan_Leader_Board(string uuid) =>
        OwnClan is { } clan && League.Clans.Find(clan) is { } record
            ? LeagueWire.Board(
                League.Rules,
                record,
                League
                    .Board.Rank(Season.Number, League.Rules.TierOf(record.Score))
                    .Select(place => place with { Name = NeighbourClanTexts.NameOf(place.Code, place.Name) })
            )
            : "";

    public int Get_Active_Mission_ID(string uuid) =>
        Season.IsRunningAt(Time.Now) && HasLeagueLevel ? Season.Number : None;

    public int Get_Active_Sub_Mission_ID(string uuid, int missionId) =>
        missionId == Season.Number && OwnClan is { } clan && League.Ledger.Current(Season, clan) is { } task
            ? task.Id
            : None;

    public int Get_Sub_Mission_State_ID(string uuid, int subMissionId, int clanId)
    {
        if (Season.Find(subMissionId) is not { } task || OwnClan != clanId)
            return None;
        return League.Ledger.Current(Season, clanId) == task ? (int)League.Ledger.RowOf(Season, clanId, task) : None;
    }

    public int Get_Sub_Mission_Item_ID(int subMissionId) => Season.Find(subMissionId)?.Item ?? 0;

    public bool Increase_Sub_Mission_Donation_Count(int stateId)
    {
        if (
            League.Ledger.OpenRow(stateId) is not { } row
            || row.Season != Season.Number
            || !Season.IsRunningAt(Time.Now)
        )
            return false;
        var task = Season.Tasks[row.Task];
        var clan = row.Clan;
        var isDone = League.Ledger.Give(stateId, task, Player.Number, Time.Now);
        League.Ledger.Earn(Season, clan, Time.Now);
        League.Rewards.Award(Season, clan, isDone ? League.Ledger.Scores(Season, clan).Keys : [Player.Number]);
        return true;
    }

    public string Get_Sub_Mission_Reward_Info(string uuid, int subMissionId) =>
        Season.Find(subMissionId) is { } task ? League.Rewards.WaitingFor(Season, Player.Number, task) : "";

    public bool Mark_Sub_Mission_As_Reward_Claimed(string uuid, int subMissionId) =>
        Season.Find(subMissionId) is { } task && League.Rewards.Claim(Season, Player.Number, task);

    /// <summary>
    /// Whether a neighbour may give one more to its clan's current task: in a clan with players, neighbours together
    /// give at most their share of each task, so that the players' part counts.
    /// </summary>
    public bool IsLeagueTaskOpenToNeighbours()
    {
        if (
            !Season.IsRunningAt(Time.Now)
            || OwnClan is not { } clan
            || League.Ledger.Current(Season, clan) is not { } task
        )
            return false;
        return !League.Clans.HasPlayers(clan)
            || League.Ledger.GivenByNeighbours(Season.Number, clan, task) < (int)(task.Count * NeighbourShare);
    }
}
