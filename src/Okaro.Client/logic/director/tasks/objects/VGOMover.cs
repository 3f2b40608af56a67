/*
 * Activate puts the object on the first cell, faces it to the second and starts the movement; each
 * Update then takes it towards the point at targetPointIndex. Entering that point's cell moves the
 * index on. The task finishes once the index has run past the last point, or when the object is
 * gone or hidden. Points and worldPoints share the index, so they must keep the same length and
 * order during a walk.
 */
namespace Okaro.Logic.DirectorSystem;

/// <summary>Walks an object along a path of cells. Without an object or a path it never finishes.</summary>
public sealed class VGOMover(TasksGroup holder) : ObjectTask(holder)
{
    public const string KEY_POINTS = "P";
    public const string KEY_SPEED = "S";

    private const float FACING_TOLERANCE_IN_DEGREES = 0.017453292f;
    private const float LONGEST_TURN = 1;
    private const float TURNS_PER_LEG = 3;

    private VGO? targetVGO;
    private uint targetPointIndex;
    private Vector3[] worldPoints = [];
    private bool isInMovement;
    private bool setDirection;
    private float inWorldSpeed;
    private Vector3 diffToTargetPoint;
    private Tween? turn;

    public GridPosition[] Points { get; set; } = [];

    /// <summary>In cells a second.</summary>
    public float Speed { get; set; } = 1;
    /// <summary>
    /// TargetPoint and TargetGridPoint may be read only while this holds, as their index is out of
    /// range past the last point.
    /// </summary>
    public bool IsThereAnyPoint => targetPointIndex < Points.Length;
    public Vector3 TargetPoint => worldPoints[targetPointIndex];
    public GridPosition TargetGridPoint => Points[targetPointIndex];

    public override void Activate()
    {
        targetPointIndex = 0;
        if (!IsThereAnyPoint || (targetVGO = FindPlaced(TargetVGOID)) is null)
            return;

        worldPoints = Array.ConvertAll(Points, Grid.Instance.GetWorldPosition);
        // Moves the index on to 1, as the object now stands on point 0. With a single point none
        // is left, so the first Update finishes the task.
        targetVGO.Position = Points[targetPointIndex++];
        if (IsThereAnyPoint)
            OnRotation(TargetPoint - targetVGO.Node.Position);
        inWorldSpeed = Grid.Instance.ToWorldUnit(Speed);
        isInMovement = true;
    }

    public override void Update()
    {
        if (!isInMovement)
            return;
        if (targetVGO is { IsAlive: true, Node: { ActiveSelf: true } walker } && IsThereAnyPoint)
            Walk(walker);
        else
            IsFinished = true;
    }

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        if (Points.Length > 0)
            data.AddArray(KEY_POINTS).AddRange(Points.Select(point => point.ToString()));
        data.AddFloat32(KEY_SPEED, Speed);
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        if (data.Contains(KEY_POINTS))
            Points = Array.ConvertAll(data.GetArray(KEY_POINTS).GetRange<string>(), GridPosition.Parse);
        Speed = data.GetFloat32(KEY_SPEED);
    }

    private void Walk(Node walker)
    {
        diffToTargetPoint = TargetPoint - walker.Position;
        if (setDirection)
        {
            setDirection = false;
            RotateToTarget();
        }

        if (Grid.Instance.GetGridPosition(walker.Position) == TargetGridPoint)
        {
            // The turn waits for the next Update, when diffToTargetPoint is measured to the new
            // point; here it still leads to the old one.
            setDirection = true;
            targetPointIndex++;
            return;
        }

        // After a long frame it would step over its cell, and walk on for ever.
        var step = inWorldSpeed * Time.Delta;
        // Steps go the way the walker faces, so it moves in a curve while a turn runs. A step of
        // 0.5 with 0.3 left lands on the point itself.
        walker.Position = step < diffToTargetPoint.Length ? walker.Position + walker.Forward * step : TargetPoint;
        // With no turn running it aims again, which corrects a heading that the curve has left off
        // the target.
        if (turn is not { IsOver: false })
            RotateToTarget();
    }

    private void RotateToTarget()
    {
        var (walker, direction) = (targetVGO!.Node, diffToTargetPoint.Normalized);
        if (Vector3.Angle(walker.Forward, direction) <= FACING_TOLERANCE_IN_DEGREES)
            return;
        var seconds = Math.Min(LONGEST_TURN, diffToTargetPoint.Length / inWorldSpeed / TURNS_PER_LEG * Time.Delta);
        // Two turns at once would both set the rotation.
        turn?.Cancel();
        turn = Tween.Vector(walker, walker.Forward, direction, seconds, OnRotation);
    }

    private void OnRotation(Vector3 forward) => targetVGO!.Node.Rotation = Quaternion.Facing(forward);
}
