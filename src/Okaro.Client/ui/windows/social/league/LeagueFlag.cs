namespace Okaro.UI.Windows;

/// <summary>The three pictures of a clan's flag: background, pattern tinted with the symbol's colour, and symbol.</summary>
public sealed record LeagueFlag(Image Background, Image Pattern, Image Symbol)
{
    public static LeagueFlag Find(Node root, string background, string pattern, string symbol) =>
        new(root.Child<Image>(background), root.Child<Image>(pattern), root.Child<Image>(symbol));

    /// <summary>An absent flag leaves the pictures as they were.</summary>
    public void Draw(LogicProxy.FlagInfo? flag)
    {
        if (flag is null)
            return;
        var clans = ClanManager.Instance;
        Background.Sprite = GameResources.LoadFlagBackground(Index(flag.BackgroundIndex, clans.MaxFlagBackgrounds));
        Pattern.Sprite = GameResources.LoadFlagPattern(Index(flag.PatternIndex, clans.MaxFlagPatterns));
        Pattern.Color = flag.SymbolColor;
        Symbol.Sprite = GameResources.LoadFlagSymbol(Index(flag.SymbolIndex, clans.MaxFlagSymbols));
    }

    private static string Index(int index, int highest) => UIText.Number(Math.Clamp(index, 0, Math.Max(0, highest)));
}
