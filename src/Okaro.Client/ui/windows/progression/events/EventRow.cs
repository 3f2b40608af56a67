namespace Okaro.UI.Windows;

/// <summary>What live and upcoming rows share: an event's picture and texts, and a countdown.</summary>
public abstract class EventRow<T>(string countdownName) : PooledCell<T>
    where T : EventRow<T>
{
    private TextExtension eventTitle = null!;
    private TextExtension eventDescription = null!;
    private Image eventImage = null!;
    private long? shownSeconds;

    protected TextExtension eventRemainTimeText { get; private set; } = null!;

    protected void Describe(string title, string description, Sprite? image)
    {
        (eventTitle.Text, eventDescription.Text, eventImage.Sprite) = (title, description, image);
        shownSeconds = null;
    }

    /// <summary>Shows the time left until then on the server's clock; false once it has passed.</summary>
    protected bool CountDownTo(double time)
    {
        var remaining = time - ServerInfo.Instance.CurrentTime;
        if (shownSeconds != (long)remaining)
            (shownSeconds, eventRemainTimeText.Text) = ((long)remaining, remaining.FormatSmartDateTime());
        return remaining > 0;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (eventTitle, eventDescription) = (Child<TextExtension>("EventTitle"), Child<TextExtension>("EventDescription"));
        (eventImage, eventRemainTimeText) = (Child<Image>("EventImage"), Child<TextExtension>(countdownName));
    }
}
