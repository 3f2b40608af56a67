namespace Okaro.Logic.QuestSystem;

public partial class QuestPart
{
    /// <summary>Plays a scripted scene, and keeps its progress in the quest's state.</summary>
    public class PlayDirectorTimeline(QuestPart holder, Action? onSomethingChanged)
        : ActionBase(holder, onSomethingChanged)
    {
        public const string KEY_TIMELINE_NAME = "TN";
        public const string KEY_TIMELINE = "T";

        private bool isOutgrown;

        public string TimelineName { get; private set; } = "";

        public Timeline? Timeline => field ??= Director.Instance.GetTimeline(TimelineName);

        public override void Deserialize(ISerializeObject data)
        {
            base.Deserialize(data);

            // A player who has left the quest's level behind is spared its scenes.
            isOutgrown = CurrentPlayer.Level > Holder.Quest.UnlockLevel;
            if (isOutgrown)
                MarkAsDone();
            else
                TimelineName = data.GetString(KEY_TIMELINE_NAME);
        }

        public override void SerializeInstance(ISerializeObject data)
        {
            base.SerializeInstance(data);
            Timeline?.SerializeInstance(data.AddObject(KEY_TIMELINE));
        }

        public override void DeserializeInstance(ISerializeObject data)
        {
            // Reopened by an old state, a scene that will not be played would hold up its quest for ever.
            if (isOutgrown)
                return;

            base.DeserializeInstance(data);
            if (data.FindObject(KEY_TIMELINE) is { } progress)
                Timeline?.DeserializeInstance(progress);
        }

        public override void Do()
        {
            if (!IsDone && !string.IsNullOrEmpty(TimelineName))
                Director.Instance.ResumeTimeline(Timeline, OnSomethingChanged, () => IsDone = true);
        }
    }
}
