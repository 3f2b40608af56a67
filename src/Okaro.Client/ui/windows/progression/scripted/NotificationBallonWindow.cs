namespace Okaro.UI.Windows;

/// <summary>A speech balloon.</summary>
public sealed class NotificationBallonWindow : SpeakerWindow
{
    private TextExtension ballonText = null!;

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        var popup = new PopupArguments(arguments);
        TakeWindowSize();
        // At once, as the dialogue's words are: a write waits for a job, and the balloon would show the last words.
        ballonText.Show(ballonText.Text = popup.Message.Text);
        OnClose = popup.OnClose;
        CloseAfter(popup.Timeout);
    }

    public override void Close() => ReportAfter(base.Close);

    protected override void OnCreate()
    {
        base.OnCreate();
        ballonText = Child<TextExtension>("BallonText");
    }
}
