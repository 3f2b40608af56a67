namespace Okaro.UI.Windows;

/// <summary>A clan's flag on three stacked pictures: a background, a pattern in the flag's tint, and a symbol.</summary>
public readonly record struct FlagPictures(Image Background, Image Pattern, Image Symbol)
{
    public static FlagPictures Find(Node root, string background, string pattern, string symbol) =>
        new(root.Child<Image>(background), root.Child<Image>(pattern), root.Child<Image>(symbol));

    /// <summary>Leaves the pictures as they were when there is no flag.</summary>
    public void Show(LogicProxy.FlagInfo? flag)
    {
        if (flag is not null)
            Show(flag.BackgroundIndex, flag.PatternIndex, flag.SymbolIndex, flag.SymbolColor);
    }

    /// <summary>An index beyond a layer's sprites shows the nearest one.</summary>
    public void Show(int background, int pattern, int symbol, Color tint)
    {
        var clans = ClanManager.Instance;
        Background.Sprite = GameResources.LoadFlagBackground(Name(background, clans.MaxFlagBackgrounds));
        Pattern.Sprite = GameResources.LoadFlagPattern(Name(pattern, clans.MaxFlagPatterns));
        Symbol.Sprite = GameResources.LoadFlagSymbol(Name(symbol, clans.MaxFlagSymbols));
        Pattern.Color = tint;
    }

    public void Copy(FlagPictures other) =>
        (Background.Sprite, Pattern.Sprite, Symbol.Sprite, Pattern.Color) = (
            other.Background.Sprite,
            other.Pattern.Sprite,
            other.Symbol.Sprite,
            other.Pattern.Color
        );

    public static int Clamp(int index, int highest) => Math.Max(0, Math.Min(index, highest));

    private static string Name(int index, int highest) => UIText.Number(Clamp(index, highest));
}
