namespace Okaro.Engine.UI;

/// <summary>The direction of the interface's language, which mixed texts, start-aligned texts and rows follow.</summary>
public static class ReadingDirection
{
    static ReadingDirection() => ProcessState.OnReset(() => IsRightToLeft = false);

    public static bool IsRightToLeft { get; set; }
}
