namespace Okaro.Engine.UI;

public partial class TextView
{
    /// <summary>Optional. A font adds its weight and its drawing on top, and takes away nothing that the theme set.</summary>
    public Font? Font
    {
        get;
        set
        {
            field = value;
            Bold |= value is { Bold: true };
            DrawOnTop |= value is { DrawOnTop: true };
        }
    }
}
