/*
 * Reads the shared donation events into Mission records, each with its personal steps and its
 * donor rows. Read passes the entries through ReadMission, which in turn uses ReadStep and
 * ReadParticipant for the nested lists. HasJoined and HasReached then work on the finished record
 * alone, comparing the player's own count with the thresholds of the steps. The numbers belong to
 * one answer and do not follow later donations.
 */
namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>The running and recent donation events that all players share.</summary>
    public sealed class GetGlobalMissionDataResult(ResultCollector? collector)
        : ServerDataResult<GetGlobalMissionDataResult>(collector)
    {
        /// <summary>
        /// Null until an answer has been read, and still null after one that is unavailable or
        /// unreadable.
        /// </summary>
        public Mission[]? Missions { get; private set; }

        protected override void Read(ISerializeObject data) => Missions = data.ReadAll("M", ReadMission);

        /// <summary>
        /// UserDonatedCount comes from TUDC and TotalDonatedCount from TDC; swapping the two would
        /// make HasReached test the common total instead of the player's own gifts. Steps may be
        /// null, which HasJoined takes as not joined.
        /// </summary>
        private static Mission ReadMission(ISerializeObject mission) =>
            new(
                ID: mission.GetInt32("ID"),
                AnnouncementTitleValue: mission.GetString("ATV"),
                AnnouncementDescriptionValue: mission.GetString("ADV"),
                AnnouncementAvatar: mission.GetString("AA"),
                StartTime: mission.GetFloat64("ST"),
                FinishTime: mission.GetFloat64("FT"),
                IsDone: mission.GetBoolean("IDn"),
                TitleValue: mission.GetString("TV"),
                DescriptionValue: mission.GetString("DV"),
                Avatar: mission.GetString("A"),
                Item: mission.GetInt32("IID"),
                ItemCount: mission.GetUInt32("IC"),
                UserDonatedCount: mission.GetUInt32("TUDC"),
                TotalDonatedCount: mission.GetUInt32("TDC"),
                IsRewardClaimed: mission.GetBoolean("GRC"),
                Reward: mission.GetReward("R"),
                Steps: mission.FindAll("S", ReadStep),
                Leaderboard: mission.FindAll("LU", ReadParticipant)
            );

        /// <summary>
        /// JoinGlobal decides whether reaching the step counts for HasJoined. With a step at 10
        /// without it and one at 50 with it, a player who gave 10 has reached the first but has not
        /// joined; at 50 HasJoined turns true.
        /// </summary>
        private static Mission.Step ReadStep(ISerializeObject step) =>
            new(
                ID: step.GetInt32("ID"),
                MinimumDonateCount: step.GetUInt32("MDC"),
                JoinGlobal: step.GetBoolean("JG"),
                IsRewardClaimed: step.GetBoolean("RC"),
                Reward: step.GetReward("R")
            );

        /// <summary>
        /// The user's fields and the count DC lie side by side in the same entry, so ToUser reads
        /// the entry itself and not a nested object.
        /// </summary>
        private static Mission.Participant ReadParticipant(ISerializeObject entry) =>
            new(entry.ToUser(), entry.GetUInt32("DC"));

        /// <summary>One event: everybody gives one kind of item until the common goal, its item count, is reached.</summary>
        public sealed record Mission(
            int ID,
            string AnnouncementTitleValue,
            string AnnouncementDescriptionValue,
            string AnnouncementAvatar,
            double StartTime,
            double FinishTime,
            bool IsDone,
            string TitleValue,
            string DescriptionValue,
            string Avatar,
            VGOIdentifier Item,
            uint ItemCount,
            uint UserDonatedCount,
            uint TotalDonatedCount,
            bool IsRewardClaimed,
            RewardInfo Reward,
            Mission.Step[]? Steps,
            Mission.Participant[]? Leaderboard
        )
        {
            /// <summary>The player has given enough to share in the final reward.</summary>
            public bool HasJoined => Steps?.Any(step => step.JoinGlobal && HasReached(step)) == true;

            /// <summary>
            /// The bound is inclusive: for a minimum of 50, a count of 49 fails and 50 passes. A
            /// minimum of 0 is reached without any gift.
            /// </summary>
            public bool HasReached(Step step) => UserDonatedCount >= step.MinimumDonateCount;

            /// <summary>A personal goal. Reaching one that joins the global goal admits to the final reward.</summary>
            public sealed record Step(
                int ID,
                uint MinimumDonateCount,
                bool JoinGlobal,
                bool IsRewardClaimed,
                RewardInfo Reward
            );

            /// <summary>One of the top donors.</summary>
            public sealed record Participant(UserInfo User, uint DonatedCount);
        }
    }
}
