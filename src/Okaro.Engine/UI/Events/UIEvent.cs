namespace Okaro.Engine.UI;

/// <summary>What a handler is told; it can mark the event as dealt with.</summary>
public class UIEvent
{
    public bool Used { get; set; }
}
