namespace Okaro.UI.Windows;

/// <summary>Faces the camera, and scales a node of the world canvas so that its unit is one pixel at any zoom.</summary>
public sealed class PixelBillboard : WorldMonoBehavior
{
    /// <summary>World units to a pixel at the most: seen from farther away, the node shrinks with the farm.</summary>
    public float MaxScale { get; set; } = float.MaxValue;

    public void Fit()
    {
        if (CameraExtensions.WorldCamera is not { } camera)
            return;
        var depth = MathF.Max(Vector3.Dot(Node.Position - camera.Node.Position, camera.Node.Forward), camera.NearClip);
        Node.Rotation = camera.Node.Rotation;
        Node.LocalScale = Vector3.One * MathF.Min(MaxScale, 2 * camera.HalfHeightAt(depth) / Screen.Height);
    }

    protected override void OnLateFrame() => Fit();
}
