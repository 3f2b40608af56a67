namespace Okaro.Engine.UI;

/// <summary>Magnifies a screen canvas.</summary>
public sealed class CanvasScaler : Component
{
    /// <summary>Logical pixels to a canvas unit.</summary>
    public float ScaleFactor
    {
        get;
        set
        {
            field = value;
            Node?.Get<Canvas>()?.Place();
        }
    } = 1;
}
