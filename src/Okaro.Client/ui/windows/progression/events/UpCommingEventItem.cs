namespace Okaro.UI.Windows;

/// <summary>The row of an announced event. It counts down to the event's start.</summary>
public sealed class UpCommingEventItem() : EventRow<UpCommingEventItem>("StartTimeText")
{
    private double eventStartRemainTime;

    public void SetData(EventsWindow.UpcommingEventData EventData)
    {
        Describe(EventData.title, EventData.description, EventData.image);
        eventStartRemainTime = EventData.startTime;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (eventStartRemainTime != 0)
            CountDownTo(eventStartRemainTime);
    }
}
