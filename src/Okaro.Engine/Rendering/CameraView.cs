/*
 * Converts points between world, viewport and clip space. ToViewport and ToWorld undo each other,
 * as both scale by HalfHeightAt; the viewport's centre is (0.5, 0.5) and its z is the distance
 * ahead.
 */
namespace Okaro.Engine;

/// <summary>A camera's place and lens at one moment. The half height is that of the view one unit ahead.</summary>
public readonly record struct CameraView(
    Vector3 Position,
    Vector3 Right,
    Vector3 Up,
    Vector3 Forward,
    bool Orthographic,
    float HalfHeight,
    float Aspect,
    float Near,
    float Far
)
{
    /// <summary>From world space to clip space, with depth from -1 to 1.</summary>
    public Matrix4x4 ViewProjection => ViewMatrix() * ProjectionMatrix();

    /// <summary>
    /// With HalfHeight 0.5, a point 10 ahead and 5 up has height 10 and y = 5 / 10 + 0.5 = 1, the
    /// top edge. In perspective a point level with the camera has height 0 and gives default, and
    /// one behind it is mirrored, with negative z.
    /// </summary>
    public Vector3 ToViewport(Vector3 point)
    {
        var offset = point - Position;
        float depth = Vector3.Dot(offset, Forward);
        float height = 2 * HalfHeightAt(depth);
        return height == 0
            ? default
            : new Vector3(
                Vector3.Dot(offset, Right) / (height * Aspect) + 0.5f,
                Vector3.Dot(offset, Up) / height + 0.5f,
                depth
            );
    }

    public Vector3 ToWorld(Vector3 point)
    {
        float height = 2 * HalfHeightAt(point.Z);
        return Position
            + Forward * point.Z
            + Right * ((point.X - 0.5f) * height * Aspect)
            + Up * ((point.Y - 0.5f) * height);
    }

    public float HalfHeightAt(float depth) => Orthographic ? HalfHeight : HalfHeight * depth;

    private Matrix4x4 ViewMatrix()
    {
        // The axes fill columns, because points are row vectors: each product is then a dot
        // product with Right, Up or Forward.
        var axes = Matrix4x4.Identity;
        axes.X = new(Right.X, Up.X, Forward.X, 0);
        axes.Y = new(Right.Y, Up.Y, Forward.Y, 0);
        axes.Z = new(Right.Z, Up.Z, Forward.Z, 0);
        return Matrix4x4.CreateTranslation(-Position.X, -Position.Y, -Position.Z) * axes;
    }

    private Matrix4x4 ProjectionMatrix()
    {
        var lens = Matrix4x4.CreateScale(1 / (HalfHeight * Aspect), 1 / HalfHeight, 1);
        float range = Far - Near;
        // Far must differ from Near. With Near 1 and Far 3 in perspective, depth 3 gives z = 3 * 2
        // - 3 = 3 and w = 3, so 1 after the division; depth 1 gives -1.
        lens.Z = Orthographic ? new(0, 0, 2 / range, 0) : new(0, 0, (Far + Near) / range, 1);
        lens.W = Orthographic ? new(0, 0, -(Far + Near) / range, 1) : new(0, 0, -2 * Far * Near / range, 0);
        return lens;
    }
}
