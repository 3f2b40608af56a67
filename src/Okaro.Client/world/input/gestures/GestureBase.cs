namespace Okaro.Logic.InputManager.Gestures;

/// <summary>Turns touches into events, one step a frame.</summary>
public class GestureBase
{
    protected const int NO_FINGER = -1;
    private const float REFERENCE_DPI = 96;

    public InputHelper Helper { get; } = InputHelper.Instance;

    /// <summary>The screen's density. One that is unknown counts as the reference density.</summary>
    public float Dpi
    {
        get;
        set => field = value > 0 ? value : REFERENCE_DPI;
    } = Screen.Dpi;

    public virtual void OnActivate() { }

    public virtual void OnDeactivate() { }

    /// <summary>True claims this frame's input. The base answers whether there is no touch, for overrides to give up on.</summary>
    public virtual bool HandleInput() => Helper.TouchCount == 0;

    /// <summary>Called in place of <see cref="HandleInput"/> when an earlier gesture claimed the frame.</summary>
    public virtual void OnUnhandled() { }

    /// <summary>Makes an amount independent of the screen's density and of how often the device reports.</summary>
    protected float Normalize(float amount, float touchDeltaTime) =>
        amount * REFERENCE_DPI / Dpi * (touchDeltaTime == 0 ? 1 : Time.Delta / touchDeltaTime);
}
