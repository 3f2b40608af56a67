namespace Okaro.Logic.CameraSystem;

// The box that the target stays in. Its top and bottom are the limits of the zoom.
public abstract partial class CameraController
{
    private const float FACE_INSET = 0.5f;

    private Bounds bounds;

    public bool HorizontalBoundCheck(Vector3 point) => bounds.Min.X < point.X && point.X < bounds.Max.X;

    public bool VerticalBoundCheck(Vector3 point) => bounds.Min.Z < point.Z && point.Z < bounds.Max.Z;

    public bool MaxHeightCheck(Vector3 point) => point.Y < bounds.Max.Y;

    public bool MinHeightCheck(Vector3 point) => point.Y > bounds.Min.Y;

    public bool IsInSafeArea(Vector3 point) =>
        HorizontalBoundCheck(point) && VerticalBoundCheck(point) && MaxHeightCheck(point) && MinHeightCheck(point);

    /// <summary>The plane just inside the one face that the point lies beyond; zero beyond an edge or a corner.</summary>
    public Vector3 GetBoundPlanePositionAndNormal(Vector3 point, out Vector3 normal)
    {
        var outside = point - bounds.ClosestPoint(point);
        var axis = outside switch
        {
            { Y: 0f, Z: 0f } => Vector3.Right,
            { X: 0f, Z: 0f } => Vector3.Up,
            { X: 0f, Y: 0f } => Vector3.Forward,
            _ => Vector3.Zero,
        };
        var along = Vector3.Dot(point - bounds.Center, axis);
        var extent = Vector3.Dot(bounds.Extents, axis);
        normal = MathF.Abs(along) >= extent ? axis * -MathF.Sign(along) : Vector3.Zero;
        return normal == Vector3.Zero ? Vector3.Zero : bounds.Center - normal * (extent - FACE_INSET);
    }

    public Vector3 FindInetersectionPointOnBound(Vector3 point)
    {
        var plane = GetBoundPlanePositionAndNormal(point, out var normal);
        return point + normal * Vector3.Dot(plane - point, normal);
    }

    /// <summary>Shifts the target, unless it would leave the box. The view is then the player's.</summary>
    public bool Move(Vector3 vector)
    {
        if (!IsInSafeArea(targetPosition + vector))
            return false;
        LeaveOpening();
        TargetPosition = targetPosition + vector;
        return true;
    }

    /// <summary>Shifts the target. At a side of the box it only creeps along that side, and the result is false.</summary>
    public bool AddValueToTargetPosition(Vector3 vector)
    {
        if (Move(vector))
            return true;

        var wanted = targetPosition + vector;
        var passesZoomLimit = (vector.Y > 0f && !MaxHeightCheck(wanted)) || (vector.Y < 0f && !MinHeightCheck(wanted));
        var (inX, inZ) = (HorizontalBoundCheck(wanted), VerticalBoundCheck(wanted));
        if (passesZoomLimit || (inX && inZ))
            return false;

        var allowed = new Vector3(inX ? vector.X : 0f, vector.Y, inZ ? vector.Z : 0f);
        TargetPosition = targetPosition + allowed * Maths.SmoothStep(0f, 1f, Time.Delta);
        return false;
    }
}
