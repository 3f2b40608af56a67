namespace Okaro.Engine.UI;

/// <summary>A text being typed on the real keyboard, from its opening until Enter, Escape or <see cref="Close"/>.</summary>
public sealed class KeyboardSession
{
    private static KeyboardSession? current;

    // The frame and the number of its keystrokes that sessions have read, so that a session opened in the frame in
    // which another ended reads on after what the other took.
    private static (int Frame, int Count) read;

    static KeyboardSession() => ProcessState.OnReset(() => (current, read) = (null, default));

    /// <summary>Takes the keyboard from any earlier session.</summary>
    public KeyboardSession(string text)
    {
        current?.Close();
        current = this;
        Input.WantsText = true;
        Text = text;
    }

    public string Text
    {
        get;
        set
        {
            field = value;
            Caret = value.Length;
        }
    }

    /// <summary>The index before which the next character goes.</summary>
    public int Caret
    {
        get;
        set => field = Math.Clamp(value, 0, Text.Length);
    }
    public bool AllSelected { get; set; }

    /// <summary>Zero for no limit.</summary>
    public int CharacterLimit { get; init; }
    public bool MultiLine { get; init; }
    public bool DigitsOnly { get; init; }
    public bool IsOpen => current == this;

    /// <summary>Whether Enter ended it.</summary>
    public bool Done { get; private set; }

    /// <summary>Whether Escape ended it.</summary>
    public bool Cancelled { get; private set; }

    private int Previous => Caret - (Caret > 1 && char.IsLowSurrogate(Text[Caret - 1]) ? 2 : Math.Min(1, Caret));
    private int Next =>
        Math.Min(Text.Length, Caret + (Caret < Text.Length && char.IsHighSurrogate(Text[Caret]) ? 2 : 1));

    /// <summary>Applies this frame's typing. Call it once a frame.</summary>
    public void Update()
    {
        var typing = Input.Typing;
        for (var i = read.Frame == Time.FrameCount ? read.Count : 0; i < typing.Count && IsOpen; i++)
        {
            read = (Time.FrameCount, i + 1);
            var input = typing[i];
            if (input.Kind == InputEventKind.Text)
                Insert(input.Text);
            else
                Hit((Key)input.Code);
        }
    }

    public void Close()
    {
        if (IsOpen)
            (current, Input.WantsText) = (null, false);
    }

    private void Hit(Key key)
    {
        switch (key)
        {
            case Key.Enter when MultiLine:
                Insert("\n");
                break;
            case Key.Enter or Key.Escape:
                (Done, Cancelled) = (key == Key.Enter, key == Key.Escape);
                Close();
                break;
            case Key.Backspace:
                Replace(Previous, Caret, "");
                break;
            case Key.Delete:
                Replace(Caret, Next, "");
                break;
            case Key.Left or Key.Right:
                MoveTo((key == Key.Left) == Bidi.ReadsRightToLeft(Text) ? Next : Previous);
                break;
            case Key.Home or Key.Up:
                MoveTo(0);
                break;
            case Key.End or Key.Down:
                MoveTo(Text.Length);
                break;
            case Key.SelectAll:
                AllSelected = true;
                break;
            case Key.Copy when AllSelected:
                Input.Clipboard = Text;
                break;
            case Key.Cut when AllSelected:
                Input.Clipboard = Text;
                Insert("");
                break;
            case Key.Paste:
                Insert(Input.Clipboard);
                break;
        }
    }

    private void MoveTo(int index) => (Caret, AllSelected) = (index, false);

    private void Insert(string typed)
    {
        var accepted = string.Concat(typed.Where(Accepts).Select(Normalise));
        var room = CharacterLimit > 0 ? Math.Max(0, CharacterLimit - (AllSelected ? 0 : Text.Length)) : int.MaxValue;
        if (accepted.Length > room)
            accepted = accepted[..(char.IsLowSurrogate(accepted[room]) ? Math.Max(0, room - 1) : room)];
        Replace(Caret, Caret, accepted);
    }

    private bool Accepts(char character) =>
        DigitsOnly ? char.IsDigit(character) : !char.IsControl(character) || (MultiLine && character == '\n');

    // Numbers are parsed afterwards, so digits of any script are stored as Latin ones.
    private char Normalise(char character) =>
        DigitsOnly ? (char)('0' + (int)char.GetNumericValue(character)) : character;

    private void Replace(int start, int end, string replacement)
    {
        if (AllSelected)
            (start, end) = (0, Text.Length);
        Text = Text[..start] + replacement + Text[end..];
        MoveTo(start + replacement.Length);
    }
}
