namespace Okaro.UI.Windows;

/// <summary>Never shown: it carries the texts about missing currency.</summary>
public sealed class TextLocalizationHelperWindow : WindowBase
{
    public static TextLocalizationHelperWindow Instance => Kept2D<TextLocalizationHelperWindow>();

    public StringID NotEnoughCoin { get; set; }
    public StringID NotEnoughGem { get; set; }
}
