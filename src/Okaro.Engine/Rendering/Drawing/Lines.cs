namespace Okaro.Engine;

/// <summary>Draws coloured lines in the world for one frame. Call it from the camera-rendered hook.</summary>
public static class Lines
{
    static Lines() => ProcessState.OnReset(() => (Matrix, Color) = (Matrix4x4.Identity, Color.White));

    /// <summary>Applied to both ends of the lines that follow.</summary>
    public static Matrix4x4 Matrix { get; set; } = Matrix4x4.Identity;
    public static Color Color { get; set; } = Color.White;

    public static void Draw(Vector3 from, Vector3 to) => RenderScene.DrawList.AddLine(Place(from), Place(to), Color);

    private static Vector3 Place(Vector3 point) => System.Numerics.Vector3.Transform(point, Matrix);
}
