namespace Okaro.Logic.DirectorSystem;

/// <summary>
/// What the tutorial's grey screen leaves in colour besides its targets: its own hint bar, and the toasts that come
/// while it is on, such as the one that tells why a step holds the player. They are drawn over the grey.
/// </summary>
public static class Spotlight
{
    private static int greyScreens;

    static Spotlight() => ProcessState.OnReset(() => greyScreens = 0);

    /// <summary>Whether a step greys the screen now.</summary>
    public static bool IsOn => greyScreens > 0;

    /// <summary>Draws the graphics over the grey, or back among the others.</summary>
    public static void KeepInColour(IEnumerable<Graphic> graphics, bool keep = true)
    {
        foreach (var graphic in graphics)
            graphic.DrawOverEffects = keep;
    }

    internal static void Greyed() => greyScreens++;

    internal static void Ungreyed() => greyScreens = Math.Max(0, greyScreens - 1);
}
