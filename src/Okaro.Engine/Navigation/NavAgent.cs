namespace Okaro.Engine;

/// <summary>Walks its node to a destination around the blocked cells of the <see cref="NavGrid"/>.</summary>
public sealed class NavAgent : Component
{
    private readonly Stack<Vector3> corners = [];

    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees a second.</summary>
    public float TurnSpeed { get; set; } = 360f;
    public float StoppingDistance { get; set; }

    /// <summary>Halts the agent without forgetting its way.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Where it is going. Once the path is found, this is the nearest point that can be reached.</summary>
    public Vector3 Destination { get; private set; }

    /// <summary>True from setting a destination until its path has been found, at the end of that frame.</summary>
    public bool PathPending { get; private set; }
    public bool HasPath => corners.Count > 0;
    public Vector3 Velocity { get; private set; }

    public float RemainingDistance
    {
        get
        {
            var (at, total) = (Node.Position, 0f);
            foreach (var corner in corners)
                (total, at) = (total + Vector3.Distance(at, corner), corner);
            return total;
        }
    }

    public void SetDestination(Vector3 point) => (Destination, PathPending) = (point, true);

    public void ResetPath()
    {
        corners.Clear();
        (PathPending, Velocity) = (false, Vector3.Zero);
    }

    protected override void OnAnimate()
    {
        if (PathPending)
            FindPath();

        Velocity = Vector3.Zero;
        if (IsStopped || !HasPath)
            return;
        if (RemainingDistance <= StoppingDistance)
            corners.Clear();
        else
            Walk();
    }

    protected override void OnDeactivate() => ResetPath();

    private void FindPath()
    {
        ResetPath();
        if (NavGrid.Current is { } grid)
            grid.FindPath(Node.Position, Destination, corners);
        else
            corners.Push(Destination);
        Destination = corners.Last();
    }

    private void Walk()
    {
        var corner = corners.Peek();
        var heading = (corner - Node.Position).Normalized;
        Velocity = heading * Speed;
        Node.Position = Vector3.MoveTowards(Node.Position, corner, Speed * Time.Delta);
        if (heading with { Y = 0f } is var level && level != Vector3.Zero)
            Node.Rotation = Quaternion.TurnTowards(Node.Rotation, Quaternion.Facing(level), TurnSpeed * Time.Delta);
        if (Vector3.Distance(Node.Position, corner) < 0.01f)
            corners.Pop();
    }
}
