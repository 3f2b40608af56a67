namespace Okaro.UI.Windows;

/// <summary>
/// Where a card rests and whence it comes. While the HUD's top row is on the screen the card rests below it, clear of
/// the level bar, the counters and the barn's gauge, and drops in from just under the row as it fades in: at no moment
/// of its coming or going does it lie over them. Over a window that hides the row it slides down from the top edge.
/// </summary>
internal readonly record struct CardPlace(
    Vector2 RestMin,
    Vector2 RestMax,
    Vector2 FromMin,
    Vector2 FromMax,
    bool Fades
)
{
    private const float GAP = 12;
    private const float EDGE = 24;

    // How far it drops as it fades in.
    private const float DROP = 24;

    // The card's anchors span this share of the screen around its middle.
    private static readonly Vector2 HalfSpan = new(0.3f, 0.1f);

    /// <summary>Above the top edge, where a card waits between its showings.</summary>
    public static readonly CardPlace AtTop = new(
        new(0.2f, 0.78f),
        new(0.8f, 0.98f),
        new(0.2f, 1.02f),
        new(0.8f, 1.22f),
        Fades: false
    );

    /// <summary>Whether the HUD's top row is on the screen, or still on its way in or out of it.</summary>
    public static bool HudRowInSight =>
        WindowsManager.Instance.FindOpenWindow(MainMenuWindow.WINDOW_NAME) is { IsUp: true }
        || WindowsManager.Instance.FindOpenWindow(nameof(WatchOtherMapWindow)) is { IsUp: true };

    /// <summary>The place for a card whose plate has this size on the screen.</summary>
    public static CardPlace For(Vector2 plate, bool belowHud)
    {
        if (!belowHud)
            return AtTop;
        var y = HudFrame.Free.YMax - GAP - plate.Y / 2f;
        var x = AsideFrom(Gauge(), new Vector2(Screen.Width / 2f, y - DROP), plate);
        if (LostConnectionNotice() is { } notice && Reach(new Vector2(x, y - DROP), plate).Overlaps(notice))
        {
            y = notice.Y - GAP - plate.Y / 2f;
            x = AsideFrom(Gauge(), new Vector2(Screen.Width / 2f, y - DROP), plate);
        }
        var (from, rest) = (new Vector2(x, y), new Vector2(x, y - DROP));
        return new(Min(rest), Max(rest), Min(from), Max(from), Fades: true);
    }

    /// <summary>Whether the HUD shows that the connection is lost: a card that comes or rests then keeps below the notice.</summary>
    public static bool LostConnectionShown => LostConnectionNotice() is not null;

    // The notice hangs under the row's corner, and the player must read it whatever card comes.
    private static Rect? LostConnectionNotice() =>
        WindowsManager.Instance.FindOpenWindow(MainMenuWindow.WINDOW_NAME) is MainMenuWindow { IsUp: true } hud
            ? hud.LostConnectionNotice
            : null;

    // All that a card resting at a centre covers on its way in and out, with a gap around it.
    private static Rect Reach(Vector2 centre, Vector2 plate) =>
        new(centre.X - plate.X / 2f, centre.Y - plate.Y / 2f - GAP, plate.X, plate.Y + DROP + GAP * 2);

    // The barn's gauge hangs below the counters, and the card keeps beside it rather than over it.
    private static float AsideFrom(Rect? gauge, Vector2 centre, Vector2 plate)
    {
        var (x, half) = (centre.X, plate.X / 2f);
        if (gauge is { } under && Reach(centre, plate).Overlaps(under))
            x = under.Center.X > Screen.Width / 2f ? under.X - GAP - half : under.XMax + GAP + half;
        return Math.Clamp(x, EDGE + half, Screen.Width - EDGE - half);
    }

    private static Rect? Gauge() =>
        WindowsManager.Instance.FindWindow(nameof(StorageIndicatorWindow))?.Node.FindDeep("MainPanel") is { } panel
            ? Canvas.ScreenRectOf(panel)
            : null;

    private static Vector2 Min(Vector2 centre) => Fraction(centre) - HalfSpan;

    private static Vector2 Max(Vector2 centre) => Fraction(centre) + HalfSpan;

    private static Vector2 Fraction(Vector2 point) => new(point.X / Screen.Width, point.Y / Screen.Height);
}
