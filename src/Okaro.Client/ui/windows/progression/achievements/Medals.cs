namespace Okaro.UI.Windows;

/// <summary>The medals of a chain of achievements: bronze, silver and gold.</summary>
internal static class Medals
{
    public const int COUNT = 3;

    /// <summary>The medal for that many tiers won; null for any other number.</summary>
    public static Sprite? Of(int wonCount) =>
        wonCount switch
        {
            1 => GameResources.BronzeMedalIcon,
            2 => GameResources.SilverMedalIcon,
            3 => GameResources.GoldMedalIcon,
            _ => null,
        };
}
