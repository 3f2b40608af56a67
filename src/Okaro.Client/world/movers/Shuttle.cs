namespace Okaro.Logic.GamePlay;

/// <summary>Something that travels in a straight line between a spot by the farm and a spot away from it.</summary>
public abstract class Shuttle : WorldMonoBehavior
{
    private const float ARRIVAL_DISTANCE = 3f;

    /// <summary>The spot by the farm.</summary>
    public Node StartPoint = null!;

    /// <summary>The spot away from the farm, which also gives the height of the whole way.</summary>
    public Node EndPoint = null!;

    public float Speed = 30f;

    /// <summary>The share of a turn that is made in one frame.</summary>
    public float RotateTime = 2f;

    /// <summary>How far beyond the length of the way the traveller may stray before it is put on its target.</summary>
    public float errorOfCalculate;

    private Node? currentPoint;
    private Node? targetPoint;
    private float startTime;
    private DestinationState destinationState;

    public enum DestinationState
    {
        ArrivedToStartPoint,
        ArrivedToEndPoint,
    }

    protected abstract bool IsConfused { get; }

    protected bool IsAway => (Node.Position - StartPoint.Position).Length > ARRIVAL_DISTANCE;

    private float PathLength => (EndPoint.Position - StartPoint.Position).Length;

    /// <summary>Reverses the leg, and stands still.</summary>
    public void SwapPoint()
    {
        if (IsConfused)
            return;
        (currentPoint, targetPoint, destinationState) =
            destinationState == DestinationState.ArrivedToEndPoint
                ? (EndPoint, StartPoint, DestinationState.ArrivedToStartPoint)
                : (StartPoint, EndPoint, DestinationState.ArrivedToEndPoint);
        Halt();
    }

    public void SmoothLook(Vector3 direction) =>
        Node.Rotation = Quaternion.Slerp(Node.Rotation, Quaternion.Facing(direction), Maths.Clamp01(RotateTime));

    protected abstract void Halt();

    protected override void OnCreate()
    {
        base.OnCreate();
        StartPoint.Position = StartPoint.Position.SetY(EndPoint.Position.Y);
        Node.Position = Node.Position.SetY(StartPoint.Position.Y);
    }

    protected void SetUpLeg(bool outbound)
    {
        destinationState = outbound ? DestinationState.ArrivedToStartPoint : DestinationState.ArrivedToEndPoint;
        SwapPoint();
    }

    protected void Place(bool away)
    {
        SetUpLeg(outbound: away);
        Node.Position = (away ? EndPoint : StartPoint).Position;
    }

    /// <summary>A leg that was not timed counts from the clock's zero, so it overshoots and ends at once.</summary>
    protected void TimeLegFromNow() => startTime = Time.Now;

    /// <summary>Moves on by a frame; false when the leg is over.</summary>
    protected bool Travel()
    {
        var (from, to) = ((currentPoint ?? EndPoint).Position, (targetPoint ?? StartPoint).Position);
        var distance = (to - Node.Position).Length;
        var hasOvershot = distance > PathLength + errorOfCalculate;
        if (distance > ARRIVAL_DISTANCE && !hasOvershot)
        {
            var direction = (to - from).Normalized;
            SmoothLook(direction);
            var spentTime = Time.Now - startTime;
            Node.Position = (from + direction * (Speed * spentTime)).SetY(Node.Position.Y);
            return true;
        }

        startTime = 0;
        Halt();
        if (hasOvershot)
            Node.Position = to;
        return false;
    }
}
