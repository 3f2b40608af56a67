/*
 * Loads three textures at creation, then waits for the camera event before it draws anything. Each
 * GUI pass projects the node's position to the screen and draws background, fill and border from
 * one shared corner. The rectangles keep their sizes between passes, while their positions are
 * computed anew each time.
 */
namespace Okaro.Utilities;

/// <summary>Draws a progress bar on the screen over its own place in the world, once the camera announces itself.</summary>
public sealed class GUIProgressBar : WorldMonoBehavior
{
    private float percent = 1f;
    private Texture? borderTex;
    private Texture? barBackTex;
    private Texture? barTex;
    private Rect borderRect;
    private Rect barBackRect;
    private Rect barRect;
    private Camera? camera;

    /// <summary>The filled fraction; it is not clamped.</summary>
    public float Percent
    {
        get => percent;
        set
        {
            percent = value;
            UpdateRects();
        }
    }

    /// <summary>Pixels from the anchor point, with y downwards.</summary>
    public Vector2 Offset { get; set; }

    public Vector2 Size
    {
        get => barBackRect.Size;
        set => (barBackRect.Width, barBackRect.Height, barRect.Height) = (value.X, value.Y, value.Y);
    }

    internal Rect Fill => barRect;

    /// <summary>
    /// Scales from the full texture width, not the current one, so repeated calls do not add up: a
    /// 200 pixel texture at 0.25 gives 50, and at 1.5 gives 300.
    /// </summary>
    public void UpdateRects() => barRect.Width = AreaOf(barTex).Width * percent;

    public void OnCameraReady()
    {
        camera = CameraExtensions.WorldCamera;
        EventManager.RemoveListener(CameraEvents.CAMERA_READY, OnCameraReady);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        borderTex = AssetsManager.Instance.LoadTexture("ProgressBarBorder");
        barBackTex = AssetsManager.Instance.LoadTexture("ProgressBarBack");
        barTex = AssetsManager.Instance.LoadTexture("ProgressBar");
        (borderRect, barBackRect, barRect) = (AreaOf(borderTex), AreaOf(barBackTex), AreaOf(barTex));
        // A Percent set before creation found no texture and gave a width of zero, so it is
        // applied again here.
        UpdateRects();
        EventManager.AddListener(CameraEvents.CAMERA_READY, OnCameraReady);
    }

    /// <summary>
    /// Covers a bar that is removed before the camera was ever announced.
    /// </summary>
    protected override void OnRemove() => EventManager.RemoveListener(CameraEvents.CAMERA_READY, OnCameraReady);

    protected override void OnImmediateGui()
    {
        if (!camera.IsAlive)
            return;
        var anchor = camera.WorldToScreenPoint(Node.Position);
        // Flips y, because GUI coordinates run downwards, and centres the border on the anchor: at
        // screen height 1080, an anchor y of 700 becomes 380, and a 20 pixel high border starts at
        // 370.
        var corner = new Vector2(anchor.X, Screen.Height - anchor.Y) - borderRect.Size / 2f + Offset;
        // The order matters: the fill covers the background, and the border covers both.
        Draw(ref barBackRect, corner, barBackTex);
        Draw(ref barRect, corner, barTex);
        Draw(ref borderRect, corner, borderTex);
    }

    private static Rect AreaOf(Texture? texture) =>
        texture is null ? default : new Rect(0, 0, texture.Width, texture.Height);

    private static void Draw(ref Rect area, Vector2 corner, Texture? texture)
    {
        area = new Rect(corner, area.Size);
        ImmediateGui.DrawTexture(area, texture);
    }
}
