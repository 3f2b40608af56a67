/*
 * Turns the server's list of clans into an array of immutable rows. The base class calls Read only
 * for an available answer that holds a tree, and sets IsAvailable only after Read returns, so a
 * SystemException that leaves Read makes the whole list unavailable.
 */
namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>A list of clans, as a search finds them.</summary>
    public sealed class GetClansDataResult(ResultCollector? collector) : ServerDataResult<GetClansDataResult>(collector)
    {
        /// <summary>
        /// Can be null even while IsAvailable is true, because FindAll may return null.
        /// </summary>
        public ClanInfo[]? Clans { get; private set; }

        protected override void Read(ISerializeObject data) => Clans = data.FindAll("C", ReadClan);

        /// <summary>
        /// OwnerInfo becomes null when the entry has no OI object, and HasApplied becomes false
        /// when AP is absent. The other keys are read without such a check.
        /// </summary>
        private static ClanInfo ReadClan(ISerializeObject clan) =>
            new(
                Code: clan.GetString("CC"),
                OwnerInfo: clan.FindObject("OI")?.ToUser(),
                Name: clan.GetString("N"),
                Description: clan.GetString("D"),
                IsPrivate: clan.GetBoolean("IP"),
                MinimumLevelToJoin: clan.GetInt32("MLTJ"),
                MaximumMemberCount: clan.GetInt32("MMC"),
                MemberCount: clan.GetInt32("MC"),
                Score: clan.GetUInt32("S"),
                FlagText: clan.GetString("FD"),
                AchievementText: clan.GetString("AD")
            )
            {
                HasApplied = clan.Contains("AP") && clan.GetBoolean("AP"),
            };

        /// <summary>A clan as an outsider sees it.</summary>
        public sealed record ClanInfo(
            ClanCode Code,
            UserInfo? OwnerInfo,
            string Name,
            string Description,
            bool IsPrivate,
            int MinimumLevelToJoin,
            int MaximumMemberCount,
            int MemberCount,
            uint Score,
            string? FlagText,
            string? AchievementText
        )
        {
            /// <summary>
            /// Parsed once, at construction; a copy made by a with expression keeps this value even
            /// if it changes FlagText.
            /// </summary>
            public FlagInfo? Flag { get; } = FlagInfo.Parse(FlagText);

            /// <summary>Whether the player has applied to the clan and waits for its leaders' answer.</summary>
            public bool HasApplied { get; init; }
            public ClanAchievement[]? Achievements { get; } = ClanAchievement.GetAchievements(AchievementText);
        }
    }
}
