namespace Okaro.Engine.UI;

/// <summary>Tells its listeners when it is clicked.</summary>
public class Button : Control, IPointerClickHandler
{
    public Listeners Clicked { get; } = new();

    /// <summary>Told of a click while the button cannot be used, so that a window can say why.</summary>
    public Listeners Refused { get; } = new();

    /// <summary>The button's own picture.</summary>
    public Image? Image => Node.Get<Image>();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            Clicked.Invoke();
        else
            Refused.Invoke();
    }
}
