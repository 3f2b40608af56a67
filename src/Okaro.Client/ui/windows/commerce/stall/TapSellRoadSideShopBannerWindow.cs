namespace Okaro.UI.Windows;

/// <summary>
/// The advert banner beside the stall, labelled as an advert. The stall shows it on each opening and only moves it away
/// on closing. It stands against the stall's left edge, level with its foot, and a tap on it is the advert's: it does
/// not close the stall, which counts the banner among the places that it takes taps on.
/// </summary>
public sealed class TapSellRoadSideShopBannerWindow : WindowBase
{
    private static readonly Vector2 CardSize = new(300, 420);
    private const float GAP = 16;
    private const float FOOT = 36;
    private static readonly (Vector2 Min, Vector2 Max) Outside = (new(-0.9f, 0.1f), new(-0.5f, 0.6f));

    private float stallLeft = float.NaN;

    private AdvertBanner banner = null!;
    private Node rectTransformm = null!;

    public static TapSellRoadSideShopBannerWindow Instance => Kept2D<TapSellRoadSideShopBannerWindow>();

    public Texture? Picture => banner.Shown;

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        SetPositionInside();
        SetTapSellBanner();
    }

    /// <summary>Where the stall's panel begins, in the screen's logical units.</summary>
    public void StandBeside(float left) => stallLeft = left;

    public Node Card => rectTransformm;

    public void SetPositionInside()
    {
        var (width, height) = ((float)Screen.Width, (float)Screen.Height);
        var right = float.IsNaN(stallLeft) ? width / 2 : stallLeft;
        var left = MathF.Max(GAP, right - GAP - CardSize.X);
        rectTransformm.AnchorMin = new Vector2(left / width, FOOT / height);
        rectTransformm.AnchorMax = new Vector2((right - GAP) / width, (FOOT + CardSize.Y) / height);
        Node.SetAsFirstSibling();
    }

    public void SetPositionOutside() => (rectTransformm.AnchorMin, rectTransformm.AnchorMax) = Outside;

    protected override void OnCreate()
    {
        base.OnCreate();
        banner = new AdvertBanner(Child<Button>("TapSellAddBanner"), Child<RawImage>("TapSellAddBanner"));
        rectTransformm = Child("BackGround");
    }

    private void SetTapSellBanner() => banner.Request(ZoneKeys.RoadSideShopBannerZoneKey);
}
