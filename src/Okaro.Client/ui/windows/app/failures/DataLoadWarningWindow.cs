namespace Okaro.UI;

/// <summary>Says that local files have failed. The game goes on without them.</summary>
public sealed class DataLoadWarningWindow : FailureScreen
{
    private static readonly FixedText Message = FixedText.Of("failure.data");

    private UIButton invalidVersionButton = null!;
    private TextExtension invalidVersionText = null!;

    // The screen canvas is hidden behind the start-up screen until the game has started.
    private static bool IsInGame => WindowsManager.HasInstance && WindowsManager.Instance.GameStarted;

    protected override void OnCreate()
    {
        base.OnCreate();
        invalidVersionText = Child<TextExtension>(MESSAGE_TEXT);
        if (IsInGame)
        {
            SetMessage(invalidVersionText, Message);
            Node.SetParent(WindowsManager.Instance.Canvas2D.Transform, keepWorld: false);
            ScreenLayers.Put(Node, ScreenLayer.Dialogs);
        }
        else
        {
            CreateEventSystem();
            JoinSceneCanvas();
            SetText(invalidVersionText, Message);
        }
        invalidVersionButton = Bind(CONFIRM_BUTTON, Dismiss);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        Node.SetAsLastSibling();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (IsInGame && MisMatchWindow.IsTutorialRunning)
            Dismiss();
    }
}
