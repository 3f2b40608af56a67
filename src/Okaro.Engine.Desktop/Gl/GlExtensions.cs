namespace Okaro.Engine.Desktop;

/// <summary>Shorthands for OpenGL's state.</summary>
internal static class GlExtensions
{
    public static void Toggle(this GL gl, GLEnum capability, bool enabled)
    {
        if (enabled)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }

    /// <summary>Confines drawing and clearing to an area, or lifts the confinement.</summary>
    public static void Clip(this GL gl, PixelArea? clip)
    {
        gl.Toggle(GLEnum.ScissorTest, clip is not null);
        if (clip is { } area)
            gl.Scissor(area.X, area.Y, (uint)Math.Max(0, area.Width), (uint)Math.Max(0, area.Height));
    }
}
