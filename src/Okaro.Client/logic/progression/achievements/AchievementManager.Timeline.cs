namespace Okaro.Logic.AchievementSystem;

public sealed partial class AchievementManager
{
    /// <summary>A chain of achievements, of which one counts at a time.</summary>
    public sealed class Timeline : ISerializable
    {
        public const string KEY_ID = "ID";
        public const string KEY_ACHIEVEMENTS = "A";

        public int ID { get; private set; }
        public Achievement[] Achievements { get; private set; } = [];

        /// <summary>Lets the first achievement that is not done count, whether or not those before it are claimed.</summary>
        public void Activate() => Array.Find(Achievements, static achievement => !achievement.IsDone)?.Activate();

        // The client never writes definitions.
        public void Serialize(ISerializeObject data) { }

        public void Deserialize(ISerializeObject data)
        {
            ID = data.GetInt32(KEY_ID);
            Achievements = data.GetRecords(KEY_ACHIEVEMENTS, () => new Achievement(this)) ?? [];
        }

        public void SerializeInstance(ISerializeObject data)
        {
            data.AddInt32(KEY_ID, ID);
            data.AddStates(KEY_ACHIEVEMENTS, Achievements);
        }

        public void DeserializeInstance(ISerializeObject data) =>
            data.ReadStates(KEY_ACHIEVEMENTS, Achievements, achievement => achievement.ID);

        internal void Deactivate() => Array.ForEach(Achievements, static achievement => achievement.Deactivate());
    }
}
