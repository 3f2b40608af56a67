/*
 * Writes one queue number, made of Queue plus Offset, to the materials of its node's renderers at
 * creation, optionally including those of its children.
 */
namespace Okaro.Utilities;

/// <summary>Moves its object's materials to a render queue, once, so that they draw before or after other geometry.</summary>
public sealed class RenderQueueSetter : WorldMonoBehavior
{
    public const int RENDER_QUEUE_BACKGROUND = 1000;
    public const int RENDER_QUEUE_GEOMETRY = 2000;
    public const int RENDER_QUEUE_ALPHA_TEST = 2450;
    public const int RENDER_QUEUE_TRANSPARENT = 3000;
    public const int RENDER_QUEUE_OVERLAY = 4000;

    public Queues Queue = Queues.Transparent;
    public bool ApplyOnChildren;
    public int Offset;

    /// <summary>
    /// Each Over value is implicitly one more than the entry before it, so OverGeometry is 2001 and
    /// OverAlphaTest is 2451.
    /// </summary>
    public enum Queues
    {
        Background = RENDER_QUEUE_BACKGROUND,
        OverBackground,
        Geometry = RENDER_QUEUE_GEOMETRY,
        OverGeometry,
        AlphaTest = RENDER_QUEUE_ALPHA_TEST,
        OverAlphaTest,
        Transparent = RENDER_QUEUE_TRANSPARENT,
        OverTransparent,
        Overlay = RENDER_QUEUE_OVERLAY,
        OverOverlay,
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Read only here, so the fields must be set before creation. Transparent with an Offset of
        // 5 gives 3005.
        foreach (var renderer in ApplyOnChildren ? Node.GetAllInChildren<Renderer>() : Node.GetAll<Renderer>())
            renderer.Material.RenderQueue = (int)Queue + Offset;
    }
}
