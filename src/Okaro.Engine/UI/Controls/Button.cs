namespace Okaro.Engine.UI;

/// <summary>Tells its listeners when it is clicked.</summary>
public class Button : Control, IPointerClickHandler
{
    public Listeners Clicked { get; } = new();

    /// <summary>The button's own picture.</summary>
    public Image? Image => Node.Get<Image>();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            Clicked.Invoke();
    }
}
