namespace Okaro.UI.Windows;

/// <summary>What the windows through which timelines talk to the player have in common.</summary>
public abstract class ScriptedWindow : WindowBase
{
    private Tween? timedClose;

    /// <summary>In percent of the screen's width and height.</summary>
    public Vector2 WindowSize { get; set; }

    /// <summary>The timeline's close action.</summary>
    protected Action? OnClose { get; set; }

    public override void Show(params object?[] arguments)
    {
        timedClose?.Cancel();
        base.Show(arguments);
    }

    // Left running, the time-out would close the pooled window's next showing.
    public override void Close()
    {
        timedClose?.Cancel();
        base.Close();
    }

    protected void TakeWindowSize() => Node.SizeDelta = WindowSize / 100 * new Vector2(Screen.Width, Screen.Height);

    /// <summary>A window with a time-out ignores taps outside it. Without one, the given control holds, or the last.</summary>
    protected void CloseAfter(float timeout, CloseControls? otherwise = null)
    {
        CloseControl = timeout == 0 ? otherwise ?? CloseControl : CloseControls.ByCode;
        if (timeout != 0)
            timedClose = Tween.Wait(Node, timeout, Close);
    }

    /// <summary>Reads the action first, since closing may already show the window again with another.</summary>
    protected void ReportAfter(Action close)
    {
        var closed = OnClose;
        close();
        closed?.Invoke();
    }
}
