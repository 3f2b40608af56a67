namespace Okaro.UI;

/// <summary>Two pretended fingers that spread or close around the pointer for a few frames after the wheel turns.</summary>
internal sealed class WheelPinch
{
    private const int FIRST_FINGER = -10;
    private const int FINGER_COUNT = 2;
    private const float START_GAP = 400;
    private const float MIN_GAP = 1;
    private const float MAX_GAP = 100_000;
    private const float ZOOM_PER_NOTCH = 0.14f;
    private const float SMOOTHING_RATE = 16;
    private const float NEGLIGIBLE_ZOOM = 0.002f;

    // The start of a pinch is delivered late, and what the fingers do before that would be lost.
    private const int LEAD_IN_FRAMES = 2;

    private Stages stage;
    private Vector2 center;
    private float gap;
    private float previousGap;
    private int framesDown;

    // The logarithm of the factor by which the gap has yet to grow.
    private float zoomLeft;

    /// <summary>Taps come back only after a frame without any touch, which is what <c>Resting</c> is.</summary>
    private enum Stages
    {
        Idle,
        Landing,
        Moving,
        Lifting,
        Resting,
    }

    public bool IsBusy => stage != Stages.Idle;

    public int TouchCount => stage is Stages.Idle or Stages.Resting ? 0 : FINGER_COUNT;

    public static bool Owns(int fingerID) => fingerID - FIRST_FINGER is >= 0 and < FINGER_COUNT;

    public void Turn(float notches, Vector2 pointer)
    {
        zoomLeft += notches * ZOOM_PER_NOTCH;
        if (stage is Stages.Idle or Stages.Resting)
            center = pointer;
    }

    /// <summary>Gives way to a button.</summary>
    public void Interrupt() => zoomLeft = 0;

    public void Update()
    {
        var wanted = MathF.Abs(zoomLeft) > NEGLIGIBLE_ZOOM;
        stage = stage switch
        {
            Stages.Landing or Stages.Moving => wanted ? Stages.Moving : Stages.Lifting,
            Stages.Lifting => Stages.Resting,
            _ => wanted ? Stages.Landing : Stages.Idle,
        };

        if (stage == Stages.Landing)
            (gap, framesDown) = (START_GAP, 0);
        previousGap = gap;
        if (stage == Stages.Moving && ++framesDown > LEAD_IN_FRAMES)
            Spread();
    }

    public TouchState? GetTouchByID(int id) => TouchCount > 0 ? GetTouchByIndex(id - FIRST_FINGER) : null;

    public TouchState GetTouchByIndex(int index)
    {
        var outwards = (index == 0 ? Vector2.Left : Vector2.Right) / 2;
        var position = center + outwards * gap;
        var phase = stage switch
        {
            Stages.Landing => TouchPhase.Began,
            Stages.Moving => TouchPhase.Moved,
            _ => TouchPhase.Ended,
        };
        return new TouchState(
            outwards * (gap - previousGap),
            Time.Delta,
            FIRST_FINGER + index,
            phase,
            position,
            position,
            tapCount: 0,
            TouchState.Layers.World
        );
    }

    private void Spread()
    {
        var step = zoomLeft * (1 - MathF.Exp(-SMOOTHING_RATE * Time.UnscaledDelta));
        zoomLeft -= step;
        gap = Math.Clamp(gap * MathF.Exp(step), MIN_GAP, MAX_GAP);
    }
}
