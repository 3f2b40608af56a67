/*
 * Adds a fixed 0.0015 to a counter each frame and gives the material its whole thousandths. The
 * counter's speed thus follows the frame rate, while its return to 0 follows elapsed time.
 */
namespace Okaro.Logic.GamePlay;

/// <summary>Feeds its material a counter that grows with each frame and starts again once a minute.</summary>
public sealed class ScrollTimeSeter : AmbientMotion
{
    private const float STEP = 0.0015f;
    private const float COUNTER_SCALE = 1000f;
    private const float LAST_SECOND = 59f;
    private const float TICK = 100f;

    private Material? materialHolder;
    private float timeCounter;
    private float seconds;
    private float miliseconds;

    protected override void OnBegin()
    {
        materialHolder = Node.Get<Renderer>()?.Material;
        base.OnBegin();
    }

    protected override void Move()
    {
        // Both countdowns start at 0, so the first Move sets 59 seconds. Fifty-nine further ticks
        // bring that to 0, and the sixtieth clears the counter.
        if (miliseconds <= 0)
        {
            (timeCounter, seconds) = seconds <= 0 ? (0, LAST_SECOND) : (timeCounter, seconds - 1);
            miliseconds = TICK;
        }
        miliseconds -= TICK * Time.Delta;
        timeCounter += STEP;
        materialHolder?.SetFloat("_RotateTime", MathF.Truncate(timeCounter * COUNTER_SCALE));
    }
}
