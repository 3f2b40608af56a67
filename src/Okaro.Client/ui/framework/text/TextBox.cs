/*
 * Links a tap on this object to a keyboard session and mirrors what is typed into a child text.
 * OnTap opens the session, and OnFrame polls it until it closes. The typed string is kept in
 * reading order, while the child is given display order, which is why its direction is set to
 * AsGiven.
 */
namespace Okaro.UI;

/// <summary>A text that takes the keyboard when it is tapped.</summary>
public sealed class TextBox : UIMonoBehavior
{
    private TextExtension textChild = null!;
    private KeyboardSession? keyBoard;
    private string stringTextOutPut = "";
    private string stringInsideKeyboard = "";
    private Node transformTextChild = null!;

    /// <summary>What was typed, in reading order.</summary>
    public string Text
    {
        get => stringTextOutPut;
        set => stringTextOutPut = value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        textChild = Node.GetInChildren<TextExtension>(includeInactive: true)!;
        transformTextChild = textChild.Node;
        (textChild.Direction, textChild.RichText) = (TextDirection.AsGiven, false);
        EventManager.AddListener<Vector2, TouchState.Layers, float>(InputEvents.ON_TAP, OnTap);
        EventManager.MarkAsPermanent(InputEvents.ON_TAP);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        keyBoard?.Close();
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        EventManager.RemoveListener<Vector2, TouchState.Layers, float>(InputEvents.ON_TAP, OnTap);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // The child follows the box, whose size may change at any time.
        transformTextChild.Size = Node.Size;
        if (keyBoard is null)
            return;
        keyBoard.Update();
        // Reordering is needed only when the typed text has changed.
        if (keyBoard.Text != stringInsideKeyboard)
            textChild.Text = Bidi.ToDisplayOrder(keyBoard.Text);
        Text = stringInsideKeyboard = keyBoard.Text;
        // Checked after the text is copied, so what the session holds as it closes is still kept.
        if (!keyBoard.IsOpen)
            keyBoard = null;
    }

    private void OnTap(Vector2 position, TouchState.Layers layer, float holdTime)
    {
        if (!WindowsManager.Instance.Canvas2D.Raycaster.Raycast(position).Any(hit => hit.Node == Node))
            return;
        // Starts from the text of the last session, so a second tap continues it.
        keyBoard = new KeyboardSession(stringInsideKeyboard);
        textChild.Text = Bidi.ToDisplayOrder(keyBoard.Text);
    }
}
