namespace Okaro.UI.Windows;

/// <summary>The timelines' hint bar. It reads only the arguments that are there, and keeps the rest from last time.</summary>
public sealed class NotificationTransparentWindow : ScriptedWindow
{
    private const float EXTENDED_ANCHOR = 0.48f;
    private const float DEFAULT_FADE_TIME = 60;

    private TextExtension ballonText = null!;
    private OpacityGroup lightBorder = null!;
    private HudFollowingBar bar = null!;
    private Tween? fade;
    private float fadeTime;
    private bool forceVisible;

    /// <summary>Where the bar stands with its words on the screen; none while it is folded or away.</summary>
    public static Rect? Shown =>
        WindowsManager.Instance.FindWindow(nameof(NotificationTransparentWindow))
            is NotificationTransparentWindow { IsUp: true } bar
        && bar.ballonText.Node.ActiveSelf
            ? Canvas.ScreenRectOf(bar.lightBorder.Node)
            : null;

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        if (arguments.Length > 0)
            Read(arguments);

        fade?.Cancel();
        lightBorder.Alpha = forceVisible ? 1 : 0;
        if (forceVisible)
        {
            bar.Extend();
            return;
        }
        fade = Tween.Alpha(lightBorder, 1, fadeTime);
        bar.FollowHud();
    }

    public override void Close()
    {
        fade?.Cancel();
        ReportAfter(base.Close);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ballonText = Child<TextExtension>("BallonText");
        lightBorder = Child<OpacityGroup>("LightBorder");
        bar = new HudFollowingBar(lightBorder.Node, ballonText.Node, EXTENDED_ANCHOR);
        // The hint says what the lit part of a grey screen is for, and is read beside it.
        Spotlight.KeepInColour(Node.GetAllInChildren<Graphic>(includeInactive: true));
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        bar.StartListening();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        bar.StopListening();
    }

    private void Read(object?[] arguments)
    {
        // At once, since the bar shows its words as it appears.
        if (Argument<StringID?>(arguments, 1, null) is { Text: var message })
        {
            ballonText.Text = message;
            ballonText.Show(message);
        }
        fadeTime = Argument(arguments, 2, DEFAULT_FADE_TIME);
        OnClose = Argument(arguments, 3, OnClose);
        forceVisible = Argument(arguments, 9, forceVisible);
    }
}
