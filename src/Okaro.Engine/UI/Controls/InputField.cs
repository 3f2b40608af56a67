/*
 * Edits a text through a KeyboardSession that exists only while the field has the keyboard. A
 * press or Focus selects the node, OnSelect opens the session, and OnUpdateSelected applies the
 * typing and copies the result to Text, which redraws and tells the listeners. Enter, Escape,
 * another session, deselection or deactivation all lead to EndEditing. The caret is placed late in
 * the frame, after the text has settled.
 */
namespace Okaro.Engine.UI;

/// <summary>A text that the player can edit. What is typed is shown as it is: tags in it mean nothing.</summary>
public class InputField : Control, ISelectHandler, IDeselectHandler, IUpdateSelectedHandler
{
    private const float BlinkSeconds = 1;
    private const float CaretWidth = 3;
    private const float SelectionAlpha = 0.3f;

    private KeyboardSession? session;
    /// <summary>
    /// The unscaled time of the last keystroke or caret click, from which the blinking is counted.
    /// </summary>
    private float lastEdit;

    public Listeners<string> ValueChanged { get; } = new();

    /// <summary>Raised when the field loses the keyboard, for whatever reason.</summary>
    public Listeners<string> EditEnded { get; } = new();

    /// <summary>Raised after <see cref="EditEnded"/> when Enter ended the editing.</summary>
    public Listeners<string> Submitted { get; } = new();

    /// <summary>Shows the text. It fills a masked parent, in which it slides to keep the caret in view.</summary>
    public TextView? Display { get; set; }
    public TextView? Placeholder { get; set; }

    /// <summary>A child of <see cref="Display"/>.</summary>
    public Image? Caret { get; set; }

    /// <summary>Zero for no limit.</summary>
    public int CharacterLimit { get; set; }
    /// <summary>
    /// While on, Enter types a line break instead of ending the session, so it does not lead to
    /// Submitted.
    /// </summary>
    public bool MultiLine { get; set; }
    public bool DigitsOnly { get; set; }
    public bool IsFocused => session is not null;

    [AllowNull]
    public string Text
    {
        get;
        set
        {
            value ??= "";
            if (field == value)
                return;
            field = value;
            // Setting the session's text sends its caret to the end, so text that came from the
            // session is not written back; only a change from elsewhere is.
            if (session is not null && session.Text != value)
                session.Text = value;
            ShowText();
            ValueChanged.Invoke(value);
        }
    } = "";

    /// <summary>Gives the field the keyboard.</summary>
    public void Focus()
    {
        if (IsInteractable)
            EventSystem.Current?.Select(Node);
    }

    public void Unfocus()
    {
        if (EventSystem.Current?.Selected == Node)
            EventSystem.Current.Select(null);
        // Does nothing if the deselection above has already ended the editing.
        EndEditing();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        // Comes first, because the caret can only be placed in an open session.
        Focus();
        if (
            session is not null
            && Display is not null
            && Canvas.TryScreenToLocal(Display.Node, pointer.Position, out var point)
        )
            (session.Caret, session.AllSelected, lastEdit) = (Display.CaretIndexAt(point), false, Time.Unscaled);
    }

    /// <summary>
    /// The limits are copied here, so changing them during editing takes effect at the next
    /// selection.
    /// </summary>
    public virtual void OnSelect(UIEvent selection) =>
        session = new KeyboardSession(Text)
        {
            CharacterLimit = CharacterLimit,
            MultiLine = MultiLine,
            DigitsOnly = DigitsOnly,
        };

    public virtual void OnDeselect(UIEvent selection) => EndEditing();

    public virtual void OnUpdateSelected(UIEvent update)
    {
        if (session is not { } typing)
            return;
        update.Used = true;
        typing.Update();
        lastEdit = Input.Typing.Count > 0 ? Time.Unscaled : lastEdit;
        // Copied before the session's end is checked, so what was typed ahead of Enter or Escape
        // is kept.
        Text = typing.Text;
        if (typing.IsOpen && IsInteractable)
            return;
        Unfocus();
        if (!typing.Done)
            return;
        Submitted.Invoke(Text);
        // A field that takes the keyboard again when its text is sent reads on in what was typed after the Enter.
        if (session is not null && session != typing)
            OnUpdateSelected(update);
    }

    /// <summary>
    /// The Text setter skips an unchanged value, so a field still empty gets its placeholder shown
    /// from here.
    /// </summary>
    protected override void OnActivate() => ShowText();

    protected override void OnLateFrame()
    {
        // Shown for the first half of each second: 1.3 s after an edit it is visible, at 1.7 s
        // hidden. A selection does not blink.
        Caret?.Enabled =
            session is not null
            && (session.AllSelected || (Time.Unscaled - lastEdit) % BlinkSeconds < BlinkSeconds / 2);
        if (session is not null && Display is not null)
            ShowCaret(session, Display);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        Unfocus();
    }

    private void EndEditing()
    {
        if (session is null)
            return;
        session.Close();
        // Cleared before the listeners are told, so they find the field unfocused and EditEnded
        // comes once per session.
        session = null;
        Display?.Node.AnchoredPosition = Vector2.Zero;
        EditEnded.Invoke(Text);
    }

    private void ShowText()
    {
        Placeholder?.Enabled = Text.Length == 0;
        if (Display is null)
            return;
        (Display.RichText, Display.LocalNumerals, Display.BestFit, Display.Wrap) = (false, false, false, MultiLine);
        Display.Show(Text);
    }

    private void ShowCaret(KeyboardSession typing, TextView display)
    {
        var line = display.CaretRect(typing.Caret);
        var caret = new Rect(line.X - CaretWidth / 2, line.Y, CaretWidth, line.Height);
        var (view, slide) = (display.Node.Rect, display.Node.AnchoredPosition);
        slide =
            display.TextBounds.Width < view.Width && display.TextBounds.Height <= view.Height ? Vector2.Zero : slide;
        // Slides no further than brings the caret's line into view. With a view from 0 to 200 and
        // the caret at 250, the bounds are -250 and -50, so a slide of 0 becomes -50 and the caret
        // stands at the right edge.
        display.Node.AnchoredPosition = Vector2.Min(Vector2.Max(slide, view.Min - line.Min), view.Max - line.Max);
        if (Caret is null)
            return;

        // One image serves as both: a thin bar, or a faint block over the whole text.
        var shown = typing.AllSelected ? display.TextBounds : caret;
        Caret.Alpha = typing.AllSelected ? SelectionAlpha : 1;
        Caret.Node.Size = shown.Size;
        Caret.Node.LocalPosition = shown.Center;
    }
}
