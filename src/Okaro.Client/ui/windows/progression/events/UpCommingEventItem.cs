namespace Okaro.UI.Windows;

/// <summary>The row of an announced event. It counts down to the event's start.</summary>
public sealed class UpCommingEventItem() : EventRow<UpCommingEventItem>("StartTimeText")
{
    private double eventStartRemainTime;

    public void SetData(EventsWindow.UpcommingEventData eventData)
    {
        Describe(eventData.title, eventData.description, eventData.image);
        eventStartRemainTime = eventData.startTime;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (eventStartRemainTime != 0)
            CountDownTo(eventStartRemainTime);
    }
}
