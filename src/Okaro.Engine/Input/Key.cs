namespace Okaro.Engine;

/// <summary>The keys and shortcuts that do something other than type.</summary>
public enum Key
{
    Escape,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,
    G,
}
