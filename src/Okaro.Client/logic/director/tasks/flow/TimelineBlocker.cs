/*
 * Sets the Freeze flag of a timeline, found by name, once on activation, and finishes in the same
 * call.
 */
namespace Okaro.Logic.DirectorSystem;

/// <summary>Freezes or thaws another running timeline, which stays so after this group has ended.</summary>
public sealed class TimelineBlocker(TasksGroup holder) : TaskBase(holder)
{
    public const string KEY_BLOCK = "B";
    public const string KEY_TIMELINE_NAME = "TN";

    public bool Block { get; set; }
    public string TimelineName { get; set; } = "";

    public override void Activate()
    {
        IsFinished = true;
        // Block set freezes and Block clear thaws, so undoing a freeze takes a second task. When
        // no running timeline is found, nothing is set and the task still counts as finished.
        Director.Instance.GetRunningTimeline(TimelineName)?.Freeze = Block;
    }

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        data.AddBoolean(KEY_BLOCK, Block);
        data.AddString(KEY_TIMELINE_NAME, TimelineName);
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        Block = data.GetBoolean(KEY_BLOCK);
        TimelineName = data.GetString(KEY_TIMELINE_NAME);
    }
}
