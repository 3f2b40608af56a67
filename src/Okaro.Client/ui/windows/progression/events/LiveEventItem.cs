/*
 * Shows one live event and counts down to its end on the server's clock. SetData stores the end
 * time and checks it at once, and OnFrame repeats the check until CountDownTo reports that the
 * time has passed. SetFinished then swaps the countdown for the finished text and stops further
 * checks until SetData is called again.
 */
namespace Okaro.UI.Windows;

/// <summary>The row of an event that has started. It counts down to the event's end.</summary>
public sealed class LiveEventItem() : EventRow<LiveEventItem>("RemainTimeText")
{
    private LayoutElement layout = null!;
    private Button eventWindowOpenButton = null!;
    private Node finishedEventObject = null!;
    private Node remainTimeTitleObject = null!;
    private double eventRemainTime;
    /// <summary>
    /// True from the start, so that OnFrame leaves a row alone until SetData has given it an end
    /// time.
    /// </summary>
    private bool isFinished = true;

    public void SetData(EventsWindow.LiveEventData EventData, Action OnOpenEventClick, float Height)
    {
        layout.PreferredHeight = Height;
        // A reused row may have finished with its former event, so it is set running before the
        // new time is checked.
        SetFinished(false);
        Describe(EventData.title, EventData.description, EventData.image);
        eventRemainTime = EventData.remainTime;
        eventWindowOpenButton.Rebind(OnOpenEventClick);
        CheckEventTime();
    }

    public void CheckEventTime()
    {
        if (!CountDownTo(eventRemainTime))
            SetFinished(true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        layout = Node.Get<LayoutElement>()!;
        eventWindowOpenButton = Child<Button>("OpenEventButton");
        (finishedEventObject, remainTimeTitleObject) = (Child("EventFinishedText"), Child("RemainTimeTitle"));
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!isFinished)
            CheckEventTime();
    }

    private void SetFinished(bool value)
    {
        isFinished = value;
        finishedEventObject.SetActive(value);
        remainTimeTitleObject.SetActive(!value);
        eventRemainTimeText.Node.SetActive(!value);
    }
}
