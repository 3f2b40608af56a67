/*
 * Two independent switches drive this component: scaleBaseOnResolution scales the listed nodes
 * once at the start, and DynamicRotation updates the listed emitters each frame while the node has
 * a parent.
 */
namespace Okaro.Logic.ParticleSystem;

/// <summary>Fits interface particles to the resolution, and turns world particles with their parent's heading.</summary>
public class ParticleController : WorldMonoBehavior
{
    private const float HEADING_OFFSET = 45f;

    private static readonly Vector2 ReferenceResolution = new(1600, 900);

    public bool DynamicRotation;
    public Node[] RotationTransformList = [];
    public bool scaleBaseOnResolution;
    public Node?[] ScaleBaseTransformList = [];

    protected override void OnBegin()
    {
        base.OnBegin();
        if (scaleBaseOnResolution)
            ScaleTo(Screen.Size);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!DynamicRotation || Node.Parent is not { } parent)
            return;
        // Wrapped before the offset is added: a heading of -90 becomes 270 and gives 315, while
        // 350 gives 395.
        var yaw = Maths.Repeat(parent.EulerAngles.Y, 360f);
        foreach (var entry in RotationTransformList)
        {
            if (entry.Get<ParticleEmitter>() is { } emitter)
                emitter.StartRotation = yaw + HEADING_OFFSET;
            else
                Development.Assert(false, "Can not find particle system component in transform: " + entry.Name);
        }
    }

    private void ScaleTo(Vector2 screen)
    {
        // Each axis has its own factor: 1920 by 1080 gives 1.2 on both, 2000 by 900 gives 1.25 and
        // 1. The factor multiplies the current scale, so a second call would compound it.
        var factor = new Vector2(screen.X / ReferenceResolution.X, screen.Y / ReferenceResolution.Y);
        foreach (var entry in ScaleBaseTransformList)
        {
            Development.Assert(entry is not null, "could not find rect transform ");
            entry?.LocalScale = new Vector3(entry.LocalScale.X * factor.X, entry.LocalScale.Y * factor.Y, 1f);
        }
    }
}
