namespace Okaro.UI.Windows;

/// <summary>Says that the barn is full, and leads to its upgrade.</summary>
public sealed class InventoryNotificationPopUpWindow : WindowBase
{
    private TextExtension dialogueText = null!;

    /// <summary>In percent of the screen.</summary>
    public Vector2 WindowSize { get; set; }

    /// <summary>The second argument is the message's id.</summary>
    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        Node.SizeDelta = WindowSize / 100 * Screen.Rect.Size;
        dialogueText.Text = ((StringID)arguments[1]!).Text;
        CloseControl = CloseControls.ByWorldTap;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        dialogueText = Child<TextExtension>("DialogueText");
        Bind("CloseButton", Close);
        Bind("PopupButton", OpenStorage);
    }

    private void OpenStorage()
    {
        WindowsManager.Instance.Load2DWindow(InventoryWindow.WINDOW_NAME)?.Show(false);
        Close();
    }
}
