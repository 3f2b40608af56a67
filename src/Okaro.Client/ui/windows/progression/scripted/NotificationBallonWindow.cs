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
        (ballonText.Text, OnClose) = (popup.Message.Text, popup.OnClose);
        CloseAfter(popup.Timeout);
    }

    public override void Close() => ReportAfter(base.Close);

    protected override void OnCreate()
    {
        base.OnCreate();
        ballonText = Child<TextExtension>("BallonText");
    }
}
