namespace Okaro.Engine.UI;

/// <summary>Something to press. Its whole branch brightens under the mouse, darkens while it is held, and greys while it is disabled.</summary>
public abstract class Control : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private static readonly Color HoverTint = new(1.09f, 1.09f, 1.09f);

    public bool Interactable { get; set; } = true;
    public bool GreyWhenDisabled { get; set; } = true;
    public Color PressedTint { get; set; } = new(0.88f, 0.88f, 0.88f);
    public bool IsPressed { get; private set; }
    public bool IsHovered { get; internal set; }

    /// <summary>Whether it is running and neither it nor a group above it is disabled.</summary>
    public bool IsInteractable
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
            {
                if (node.Get<OpacityGroup>() is { Enabled: true, Interactable: false })
                    return false;
            }
            return Interactable && IsRunning;
        }
    }

    internal Color Tint =>
        !Interactable ? Color.White
        : IsPressed ? PressedTint
        : IsHovered ? HoverTint
        : Color.White;

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed = IsInteractable;

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    // A press that turns into a drag ends with an exit, and no release follows.
    public virtual void OnPointerExit(PointerEvent pointer) => IsPressed = false;

    protected override void OnDeactivate() => IsPressed = false;
}
