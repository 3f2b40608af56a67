/*
 * Keeps one advert banner and moves it by its anchors alone, between a place on the screen and one
 * beyond its left edge. Show places it and then requests an advert; the newspaper pushes it out on
 * closing.
 */
namespace Okaro.UI.Windows;

/// <summary>The advert banner beside the newspaper's front page.</summary>
public sealed class TapSellBannerWindow : WindowBase
{
    private static readonly (Vector2 Min, Vector2 Max) Inside = (new(0.08f, 0.1f), new(0.46f, 0.78f));
    /// <summary>
    /// The right side is at -0.1 of the screen's width, so the whole banner is out of sight.
    /// </summary>
    private static readonly (Vector2 Min, Vector2 Max) Outside = (new(-0.5f, 0.1f), new(-0.1f, 0.78f));

    private AdvertBanner banner = null!;
    private Node place = null!;

    public static TapSellBannerWindow Instance => Kept2D<TapSellBannerWindow>();

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        SetPositionInside();
        banner.Request(ZoneKeys.NewsPaperBannerZoneKey);
    }

    public void SetPositionInside() => Place(Inside);

    /// <summary>On a place of the screen, in its logical units, such as the room that a page leaves for it.</summary>
    public void SetPositionInside(Rect place)
    {
        // Anchors are fractions, so 480 units on a screen 1600 wide become 0.3.
        Place((OnScreen(place.Min), OnScreen(place.Max)));
    }

    public void SetPositionOutside() => Place(Outside);

    protected override void OnCreate()
    {
        base.OnCreate();
        banner = new AdvertBanner(Child<Button>("TapSellAddBanner"), Child<RawImage>("TapSellAddBanner"));
        place = Child("TapSellAddBanner");
    }

    private static Vector2 OnScreen(Vector2 point) => new(point.X / Screen.Width, point.Y / Screen.Height);

    private void Place((Vector2 Min, Vector2 Max) anchors)
    {
        (place.AnchorMin, place.AnchorMax) = anchors;
        // Each move also brings the window in front of its siblings.
        Node.SetAsLastSibling();
    }
}
