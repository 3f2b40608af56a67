/*
 * Reads the clan mission's times, its tasks and its members' scores from one answer. Read fills
 * the properties in turn, and ReadSubMission also unpacks the chest that a task may carry. A
 * failure part of the way leaves the earlier properties set, so IsAvailable has to be checked
 * first.
 */
namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>The clan's mission: its tasks, and what each member has scored.</summary>
    public sealed class GetMissionDataResult(ResultCollector? collector)
        : ServerDataResult<GetMissionDataResult>(collector)
    {
        public double StartTime { get; private set; }
        public double EndTime { get; private set; }
        public bool IsFinished { get; private set; }
        public SubMission[]? SubMissions { get; private set; }
        public Member[]? Members { get; private set; }

        protected override void Read(ISerializeObject data)
        {
            StartTime = data.GetFloat64("ST");
            EndTime = data.GetFloat64("ET");
            IsFinished = data.GetBoolean("IF");
            SubMissions = data.FindAll("S", ReadSubMission);
            // Members carry only the UUID text and a score, not a full UserInfo as in other
            // results.
            Members = data.FindAll("M", member => new Member(member.GetString("UUID"), member.GetFloat32("S")));
        }

        private static SubMission ReadSubMission(ISerializeObject task)
        {
            // The chest arrives as serialized text inside the string CI, so it needs a parse of
            // its own before its list R can be read. Without CI, ChestRewards stays null.
            var chest = task.Contains("CI") ? Serialization.DeserializeData(task.GetString("CI")) : null;
            return new SubMission(
                ID: task.GetInt32("I"),
                Score: task.GetInt32("S"),
                Item: task.GetInt32("IID"),
                ItemCount: task.GetInt32("IC"),
                MinimumScore: task.GetInt32("MS"),
                DonatedCount: task.GetInt32("DC"),
                IsDone: task.GetBoolean("ID"),
                ChestRewards: chest?.ReadAll("R", RewardInfo.Read)
            );
        }

        /// <summary>One donation task. It opens when the clan has the minimum score.</summary>
        public sealed record SubMission(
            int ID,
            int Score,
            VGOIdentifier Item,
            int ItemCount,
            int MinimumScore,
            int DonatedCount,
            bool IsDone,
            RewardInfo[]? ChestRewards
        );

        /// <summary>A member's own score.</summary>
        public sealed record Member(string UUID, float Score);
    }
}
