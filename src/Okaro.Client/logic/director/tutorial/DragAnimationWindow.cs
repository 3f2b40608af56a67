namespace Okaro.UI.Windows;

/// <summary>
/// A hand that slides from one point of the screen to another until it is closed. Each end is asked for its point in
/// every frame, so that the hand stays on a thing that moves, and it hides while either end has none.
/// </summary>
public sealed class DragAnimationWindow : WindowBase
{
    private const float SLIDE_TIME = 2;

    private Node handIconRect = null!;
    private Node ring = null!;
    private Func<Vector2?> from = () => null;
    private Func<Vector2?> to = () => null;
    private float startTime;

    /// <summary>Takes the two ends, each a <see cref="Vector2"/> in pixels of the screen or a function that gives one.</summary>
    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        (from, to) = (EndOf(arguments[0]), EndOf(arguments[1]));
        StartTween();
    }

    /// <summary>How far the ring drawn round the point that the hand shows reaches, in pixels of the screen.</summary>
    public float Reach => Canvas.ScreenRectOf(ring) is var drawn ? Math.Max(drawn.Width, drawn.Height) / 2 : 0;

    /// <summary>Puts the hand back on its start, to slide to the end again.</summary>
    public void StartTween()
    {
        startTime = Time.Now;
        Place();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CloseControl = CloseControls.ByCode;
        handIconRect = Child("HandIcon");
        ring = handIconRect.Child("Ripple");
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (Time.Now - startTime >= SLIDE_TIME)
            StartTween();
        else
            Place();
    }

    private static Func<Vector2?> EndOf(object? end) =>
        end switch
        {
            Vector2 point => () => point,
            Func<Vector2?> moving => moving,
            _ => throw new ArgumentException($"A hand's end is a point or a function, not {end}."),
        };

    private void Place()
    {
        var (start, end) = (from(), to());
        handIconRect.SetActive(start is not null && end is not null);
        if (start is not { } a || end is not { } b)
            return;
        var share = Math.Min(1, (Time.Now - startTime) / SLIDE_TIME);
        handIconRect.AnchoredPosition = Vector2.Lerp(a, b, share);
    }
}
