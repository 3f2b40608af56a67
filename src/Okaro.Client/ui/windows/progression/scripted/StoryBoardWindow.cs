/*
 * Shows a story picture, with a timer if the arguments give a time-out. Since Close is overridden
 * to report, a close by that timer also runs the timeline's action.
 */
namespace Okaro.UI.Windows;

/// <summary>One large picture of a story.</summary>
public sealed class StoryBoardWindow : ScriptedWindow
{
    private Image popUpImage = null!;

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        var popup = new PopupArguments(arguments);
        (popUpImage.Sprite, OnClose) = (popup.Image, popup.OnClose);
        CloseAfter(popup.Timeout);
    }

    public override void Close() => ReportAfter(base.Close);

    protected override void OnCreate()
    {
        base.OnCreate();
        popUpImage = Child<Image>("PopUpImage");
    }
}
