/*
 * Sends its event once per activation and finishes in the same call, so it does not wait for a
 * later Update.
 */
namespace Okaro.Logic.DirectorSystem;

/// <summary>Broadcasts an event code without arguments.</summary>
public sealed class EventBroadcaster(TasksGroup holder) : TaskBase(holder)
{
    public const string KEY_EVENT_NAME = "EN";

    public string EventName { get; set; } = "";

    public override void Activate()
    {
        EventManager.BroadcastAll(EventName);
        // Set after the broadcast, so a listener called during it still finds the task unfinished.
        IsFinished = true;
    }

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        data.AddString(KEY_EVENT_NAME, EventName);
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        EventName = data.GetString(KEY_EVENT_NAME);
    }
}
