/*
 * Moves a node between its rest pose and a random pose near it, one leg at a time. OnBegin stores
 * the rest pose and prepares the first leg; Move blends the two poses by elapsed time and has
 * CalculateMovment prepare the next leg when the time is up. Legs out and back take turns.
 */
namespace Okaro.Logic.GamePlay;

/// <summary>Drifts and sways from its rest pose to a random one, and back.</summary>
public sealed class FloatingObject : AmbientMotion
{
    public float TimeBase = 2f;
    public float TimeAmplitude = 0.35f;
    public float XDirectionAmplitude = 0.35f;
    public float YDirectionAmplitude = 0.35f;
    public float ZDirectionAmplitude = 0.35f;
    public float XRotationAmplitude = 0.3f;
    public float YRotationAmplitude = 0.3f;
    public float ZRotationAmplitude = 0.3f;

    private float timeDuration = 1f;
    private float timeCounter;
    private Vector3 startPosition;
    private Vector3 endPosition;
    private Vector3 startRotation;
    private Vector3 endRotation;
    private FloatingState stateMove;

    public enum FloatingState
    {
        stateMoveBegin,
        stateMoveAway,
        stateMoveBack,
    }

    /// <summary>
    /// Each leg draws its own length: with the default fields 2 seconds give or take 0.35, so from
    /// 1.65 to 2.35.
    /// </summary>
    public void CalculateMovment()
    {
        (timeDuration, timeCounter) = (TimeBase + Within(TimeAmplitude), 0);
        // The way back keeps the end pose it starts from; a new one here would make the node jump.
        if (stateMove == FloatingState.stateMoveAway)
        {
            stateMove = FloatingState.stateMoveBack;
            return;
        }
        endPosition = startPosition + Within(XDirectionAmplitude, YDirectionAmplitude, ZDirectionAmplitude);
        endRotation = startRotation + Within(XRotationAmplitude, YRotationAmplitude, ZRotationAmplitude);
        stateMove = FloatingState.stateMoveAway;
    }

    protected override void OnBegin()
    {
        (startPosition, startRotation) = (Node.LocalPosition, Node.LocalEulerAngles);
        // The rest pose must be stored by now, since the first target is measured from it.
        CalculateMovment();
        base.OnBegin();
    }

    protected override void Move()
    {
        if (timeCounter >= timeDuration)
        {
            CalculateMovment();
            return;
        }
        var progress = timeCounter / timeDuration;
        // The weight runs down on the way back: a quarter of the way through it is 0.75, still
        // three quarters out.
        var away = stateMove == FloatingState.stateMoveAway ? progress : 1 - progress;
        Node.LocalPosition = Vector3.Lerp(startPosition, endPosition, away);
        Node.LocalEulerAngles = Vector3.Lerp(startRotation, endRotation, away);
        timeCounter += Time.Delta;
    }

    private static float Within(float amplitude) => RandomGenerator.Random(-1f, 1f) * amplitude;

    private static Vector3 Within(float x, float y, float z) => new(Within(x), Within(y), Within(z));
}
