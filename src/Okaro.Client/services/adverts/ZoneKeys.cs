namespace Okaro.Utilities.AdSystem;

/// <summary>The places in the game that show adverts.</summary>
public enum ZoneKeys
{
    RoadSideShopVidoeZoneKey,
    RoadSideShopBannerZoneKey,
    NewsPaperVideoZoneKey,
    NewsPaperBannerZoneKey,
    InventoryVideoZoneKey,
    OrderBoardVideoZoneKey,
    ClanVideoZoneKey,
    ShopCurrencyZoneKey,
    LoadingBannerZoneKey,
    WatchVideoClick,
}
