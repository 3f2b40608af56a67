namespace Okaro.Engine.UI;

public partial class ScrollView : IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float SpringRate = 14;
    private const float VelocitySmoothing = 14;
    private const float RestingSpeed = 4;
    private const float RestingDistance = 0.1f;

    /// <summary>Beyond an end, the content follows this much of the pointer's movement.</summary>
    private const float Give = 0.35f;

    private Vector2 lastPoint;
    private Vector2 draggedThisFrame;

    public bool Inertia { get; set; } = true;

    /// <summary>Whether the content can be pulled beyond its ends, to spring back.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>The share of its speed that the content keeps after a second.</summary>
    public float Deceleration { get; set; } = 0.08f;
    public Vector2 Velocity { get; set; }
    public bool IsDragging { get; private set; }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        StopMovement();
        IsDragging = Canvas.TryScreenToLocal(View, pointer.Position, out lastPoint);
    }

    // Movement is applied step by step, so that an axis switched on in mid-drag starts without a jump.
    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging || !Canvas.TryScreenToLocal(View, pointer.Position, out var point))
            return;
        var overshoot = Overshoot;
        var step =
            (point - lastPoint)
            * Axes
            * new Vector2(IsBeyond(overshoot.X) ? Give : 1, IsBeyond(overshoot.Y) ? Give : 1);
        lastPoint = point;
        draggedThisFrame += step;
        Move(step);
        if (!Elastic)
            Move(-Overshoot);
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    private static bool IsBeyond(float overshoot) => MathF.Abs(overshoot) > RestingDistance;

    private void Coast(float seconds)
    {
        if (seconds <= 0)
            return;
        var dragged = draggedThisFrame;
        draggedThisFrame = Vector2.Zero;
        if (IsDragging)
        {
            Velocity = Inertia ? Vector2.Lerp(Velocity, dragged / seconds, seconds * VelocitySmoothing) : Vector2.Zero;
            return;
        }

        Velocity = Velocity.Length < RestingSpeed ? Vector2.Zero : Velocity * Axes * MathF.Pow(Deceleration, seconds);
        Move(Velocity * seconds);
        SpringBack(MathF.Exp(-SpringRate * seconds));
    }

    private void SpringBack(float remaining)
    {
        var overshoot = Overshoot;
        if (overshoot.Length < RestingDistance / 10)
            return;
        remaining = Elastic && overshoot.Length > RestingDistance ? remaining : 0;
        Move(overshoot * (remaining - 1));
        var brake = remaining * remaining;
        Velocity *= new Vector2(IsBeyond(overshoot.X) ? brake : 1, IsBeyond(overshoot.Y) ? brake : 1);
    }
}
