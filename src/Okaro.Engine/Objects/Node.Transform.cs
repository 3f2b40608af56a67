namespace Okaro.Engine;

public sealed partial class Node
{
    /// <summary>The local position, measured from the anchor point when the node has a rectangle.</summary>
    private Vector3 offset;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private bool worldIsStale = true;

    /// <summary>Differs from its value at the last reading of <see cref="LocalToWorld"/> once the node has moved.</summary>
    public int TransformVersion { get; private set; }

    public Vector3 LocalPosition
    {
        get => offset + (Vector3)anchorPoint;
        set => SetPose(ref offset, value - (Vector3)anchorPoint);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => SetPose(ref localRotation, value);
    }
    public Vector3 LocalScale
    {
        get => localScale;
        set => SetPose(ref localScale, value);
    }
    public Vector3 LocalEulerAngles
    {
        get => localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverse * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The product of all scales down to here; exact unless a rotated node lies under an uneven scale.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;
    public Vector3 Forward => Rotation * Vector3.Forward;

    /// <summary>Row vectors: a local point times this matrix is the world point.</summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldIsStale)
                ComputeWorld();
            return ref localToWorld;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => System.Numerics.Vector3.Transform(localPoint, LocalToWorld);

    // Undone a level at a time, not by an inverse matrix, so that a scale of 0 on one axis spoils no other.
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Divide(localRotation.Inverse * ((Parent?.ToLocal(worldPoint) ?? worldPoint) - LocalPosition), localScale);

    public void LookAt(Vector3 worldPoint) => Rotation = Quaternion.Facing(worldPoint - Position);

    /// <summary>Turns about the node's own axes.</summary>
    public void Rotate(Vector3 eulerAngles) =>
        LocalRotation = Quaternion.Slerp(localRotation, localRotation * Quaternion.Euler(eulerAngles), 1f);

    public void RotateAround(Vector3 worldPoint, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AroundAxis(axis, degrees);
        Position = worldPoint + turn * (Position - worldPoint);
        Rotation = turn * Rotation;
    }

    private static Vector3 Divide(Vector3 a, Vector3 b) => new(Divide(a.X, b.X), Divide(a.Y, b.Y), Divide(a.Z, b.Z));

    private static float Divide(float a, float b) => b == 0f ? 0f : a / b;

    private void SetPose<T>(ref T part, T value)
        where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        InvalidateWorld();
    }

    private void ComputeWorld()
    {
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation.Value);
        local.Translation = LocalPosition;
        localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        worldIsStale = false;
    }

    private void InvalidateWorld()
    {
        if (worldIsStale)
            return;
        worldIsStale = true;
        TransformVersion++;
        foreach (var child in children)
            child.InvalidateWorld();
    }

    private void RestoreWorldPose(Vector3 position, Quaternion rotation, Vector3 scale, Vector2 oldSize)
    {
        if (HasRect)
            Size = oldSize;
        Position = position;
        Rotation = rotation;
        LocalScale = Parent is null ? scale : Divide(scale, Parent.WorldScale);
    }
}
