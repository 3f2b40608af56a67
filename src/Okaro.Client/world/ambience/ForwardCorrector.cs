/*
 * Turns its node toward SelectedHand, at most once per 0.015 seconds from OnFrame, and rests while
 * that node is missing or dead. Each activation adds one extra turn, 0.1 seconds after the first
 * frame that finds a target.
 */
namespace Okaro.Logic.GamePlay;

/// <summary>Keeps its object facing another.</summary>
public sealed class ForwardCorrector : WorldMonoBehavior
{
    private const float RefreshTimeRated = 0.015f;
    private const float FIRST_TURN_DELAY = 0.1f;

    public Node? SelectedHand;

    /// <summary>
    /// Holds the time from which the next turn is allowed, not a running count.
    /// </summary>
    private float timeCounter;
    private bool isFirstTimeShowed = true;

    protected override void OnActivate() => isFirstTimeShowed = true;

    protected override void OnFrame()
    {
        if (!SelectedHand.IsAlive)
            return;
        if (isFirstTimeShowed)
            DelayedCall(Turn, FIRST_TURN_DELAY);
        isFirstTimeShowed = false;
        if (Time.Now < timeCounter)
            return;
        timeCounter = Time.Now + RefreshTimeRated;
        Turn();
    }

    private void Turn()
    {
        // The delayed turn may arrive when either node is gone, so both are checked again.
        if (!IsDestroyed && SelectedHand.IsAlive)
            Node.LookAt(SelectedHand!.Position);
    }
}
