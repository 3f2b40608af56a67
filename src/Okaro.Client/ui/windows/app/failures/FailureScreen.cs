using Okaro.Logic.InputManager;

namespace Okaro.UI;

/// <summary>A screen that says why the game cannot go on as usual. It stands without the window manager.</summary>
public abstract class FailureScreen : UIMonoBehavior
{
    protected const string CONFIRM_BUTTON = "Confirm_Button";
    protected const string MESSAGE_TEXT = "InvalidVersion_Text";

    private const string EVENT_OBJECT_NAME = "TemporaryEventSystem";
    private const int OVERLAY_ORDER = 3;

    private Node? go;
    private Node? evenSystemGo;
    private Canvas? simpleCanvas;
    private CanvasRaycaster? graphicRaycasterTemp;

    protected static void OpenAndQuit(string? link)
    {
        Application.OpenUrl(link);
        Application.Quit();
    }

    /// <summary>Moves the screen onto a canvas of its own, over everything else.</summary>
    protected Node CreateOverlay(string name)
    {
        go = new Node(name);
        go.EnsureRect();
        simpleCanvas = new Canvas
        {
            Mode = CanvasMode.Overlay,
            SortingOrder = OVERLAY_ORDER,
            PlaneDistance = 0,
            Camera = Camera.Main,
        };
        go.Attach(simpleCanvas);
        graphicRaycasterTemp = go.Add<CanvasRaycaster>();
        go.Add<CanvasScaler>();
        Node.SetParent(go, keepWorld: false);
        return go;
    }

    /// <summary>Moves the screen onto the start-up scene's canvas, or onto its own when that is gone.</summary>
    protected void JoinSceneCanvas()
    {
        if (Scene.Find("Canvas") is { } canvas)
            Node.SetParent(canvas, keepWorld: false);
        else
            CreateOverlay("Canvas");
    }

    /// <summary>For a screen that appears only once the game's input is running.</summary>
    protected void CreateEmptyEventObject() => evenSystemGo = new Node(EVENT_OBJECT_NAME, Node);

    protected void CreateEventSystem()
    {
        // Beside a module that is running, a second one would click every button twice.
        var isNeeded = !InputSystem.Instance.InputModule.Enabled;
        evenSystemGo = new Node(EVENT_OBJECT_NAME);
        evenSystemGo.Attach(new EventSystem { Enabled = isNeeded });
        evenSystemGo.Attach(new InputModule { Enabled = isNeeded });
    }

    /// <summary>Writes the screen's main message, in the font of the language that it is in.</summary>
    protected static TextExtension SetMessage(TextExtension message, FixedText text)
    {
        message.Text = text.Text;
        message.Font = FixedText.IsRightToLeft ? GameResources.SdfGetPersianFont() : GameResources.SdfGetEnglishFont();
        return message;
    }

    protected static TextExtension SetText(TextExtension label, FixedText text)
    {
        label.Text = text.Text;
        return label;
    }

    protected void Dismiss()
    {
        foreach (var button in Node.GetAllInChildren<Button>())
            button.Clicked.Clear();
        evenSystemGo?.DestroyNow();
        (go ?? Node).DestroyNow();
    }
}
