namespace Okaro.UI;

/// <summary>Says that local files have failed. The game goes on without them.</summary>
public sealed class DataLoadWarningWindow : FailureScreen
{
    private static readonly FixedText Message = FixedText.Of("failure.data");

    // The screen canvas is hidden behind the start-up screen until the game has started.
    private static bool IsInGame => WindowsManager.HasInstance && WindowsManager.Instance.GameStarted;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsInGame)
        {
            SetMessage(MESSAGE_TEXT, Message);
            Node.SetParent(WindowsManager.Instance.Canvas2D.Transform, keepWorld: false);
            ScreenLayers.Put(Node, ScreenLayer.Dialogs);
        }
        else
        {
            CreateEventSystem();
            JoinSceneCanvas();
            SetText(MESSAGE_TEXT, Message);
        }
        Bind(CONFIRM_BUTTON, Dismiss);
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
