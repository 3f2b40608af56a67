namespace Okaro.UI.Windows;

/// <summary>The advert banner beside the stall. The stall shows it on each opening and only moves it away on closing.</summary>
public sealed class TapSellRoadSideShopBannerWindow : WindowBase
{
    // A card in the corner between the HUD's buttons and the stall, below the counters: no large picture over the farm.
    private static readonly (Vector2 Min, Vector2 Max) Inside = (new(0.11f, 0.02f), new(0.33f, 0.48f));
    private static readonly (Vector2 Min, Vector2 Max) Outside = (new(-0.9f, 0.1f), new(-0.5f, 0.6f));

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

    public void SetPositionInside()
    {
        (rectTransformm.AnchorMin, rectTransformm.AnchorMax) = Inside;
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
