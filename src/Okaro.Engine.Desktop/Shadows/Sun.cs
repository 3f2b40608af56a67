namespace Okaro.Engine.Desktop;

/// <summary>Where the light comes from, and the space in which shadows are laid out: x and y across its rays, z along.</summary>
internal static class Sun
{
    /// <summary>Towards the sun, which stands to the left of the camera's fixed view.</summary>
    public static Vector3 Direction { get; } = new Vector3(-0.62f, 0.75f, 0.08f).Normalized;

    public static Matrix4x4 WorldToLight { get; } =
        Matrix4x4.CreateLookToLeftHanded(default, new(-Direction.X, -Direction.Y, -Direction.Z), new(1, 0, 1));
}
