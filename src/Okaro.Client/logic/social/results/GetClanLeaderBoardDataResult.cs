namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>The clans of a league in ranking order.</summary>
    public sealed class GetClanLeaderBoardDataResult(ResultCollector? collector)
        : ServerDataResult<GetClanLeaderBoardDataResult>(collector)
    {
        public ClanInfo[]? Clans { get; private set; }
        public LeagueInfo[]? Leagues { get; private set; }

        /// <summary>The league in which the player's clan plays.</summary>
        public uint LeagueIndex { get; private set; }

        protected override void Read(ISerializeObject data)
        {
            LeagueIndex = data.GetUInt32("LI");
            Leagues = data.FindAll("LC", league => new LeagueInfo(league.GetInt32("Mn"), league.GetInt32("Mx")));
            Clans = data.FindAll("R", ReadClan);
        }

        private static ClanInfo ReadClan(ISerializeObject clan) =>
            new(
                Code: clan.GetString("CC"),
                Name: clan.GetString("N"),
                Score: clan.GetUInt32("S"),
                DonatedCount: clan.GetUInt32("DC"),
                FlagText: clan.GetString("FD")
            );

        /// <summary>The band of scores that makes one league.</summary>
        public sealed record LeagueInfo(int MinScore, int MaxScore);

        /// <summary>One row of the table.</summary>
        public sealed record ClanInfo(ClanCode Code, string Name, uint Score, uint DonatedCount, string? FlagText)
        {
            public FlagInfo? Flag { get; } = FlagInfo.Parse(FlagText);
        }
    }
}
