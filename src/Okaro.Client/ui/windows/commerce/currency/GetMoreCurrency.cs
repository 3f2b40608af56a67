namespace Okaro.UI.Windows;

/// <summary>What the currency window stands on: its scrolled list, the sizes of its cells, and their pools.</summary>
public abstract class GetMoreCurrency : WindowBase
{
    /// <summary>A gem pack that is sold elsewhere.</summary>
    public const string chestIDName = "Velmora_Chest";

    protected const string GEM_ART = "Gem Pack_0";
    protected const string COIN_ART = "Coin Pack_0";

    /// <summary>The cells that fit across a row, and the rows that fit into view.</summary>
    private const float itemCount = 6;
    private const float itemRows = 1.4f;
    private const float ROW_MARGINS = 40;
    private const float LIST_MARGINS = 8;
    private const int GEM_PACK_TITLES = 5;
    private const int COIN_PACK_TITLES = 4;

    public Node PacksContentPanel { get; protected set; } = null!;
    public Node MaskPanel { get; protected set; } = null!;

    protected static IStoreService Store => StoreManager.Instance.Service;
    protected static PackData[] GemPacks => [.. Store.GemPacks.Where(pack => pack.Name != chestIDName)];

    protected float itemWidth => (MaskPanel.Size.X - ROW_MARGINS) / itemCount;
    protected float itemheight => (MaskPanel.Size.Y - LIST_MARGINS) / itemRows;

    /// <summary>The gem packs, and the cell of free gems after them.</summary>
    public int CheckHardCurrencyTotalPackages() =>
        CountWithArt(GEM_ART, Math.Min(GemPacks.Length, GEM_PACK_TITLES)) + 1;

    public int CheckSoftCurrencyTotalPackages() =>
        CountWithArt(COIN_ART, Math.Min(Store.CoinPacks.Count, COIN_PACK_TITLES));

    public void CheckConnection()
    {
        if (!ServerInfo.Instance.IsConnectionAvaialable)
            Close();
    }

    public override void Show(params object?[] arguments)
    {
        Tween.Cancel(PacksContentPanel);
        PacksContentPanel.AnchoredPosition = Vector2.Zero;
        base.Show(arguments);
        CloseControl = CloseControls.ByWorldTap;
    }

    protected static string ArtOf(string series, int index) => series + UIText.Number(index + 1);

    protected abstract void SetReferences();

    protected override void OnCreate()
    {
        base.OnCreate();
        BuyCurrencyPackItem.Pool.Factory = new BuyCurrencyPackItemFactory();
        SpecialOfferRootPanelItem.Pool.Factory = new SpecialOfferRootPanelItemFactory();
        SpecialOfferPackItem.Pool.Factory = new SpecialOffersPackItemFactory();
        RewardCurrencyPackItem.Pool.Factory = new RewardCurrencyPackItemFactory();
        AdVideoPackItem.Pool.Factory = new AdVideoPackItemFactory();
        SetReferences();
    }

    /// <summary>A pack without art ends its row.</summary>
    // A plain loop: a query over the numbers would be compiled in the frame that first opens the window.
    private static int CountWithArt(string series, int packs)
    {
        int count = 0;
        while (count < packs && AssetsManager.Instance.LoadSprite(ArtOf(series, count)) is not null)
            count++;
        return count;
    }

    public sealed class BuyCurrencyPackItemFactory : CellFactory<BuyCurrencyPackItem>;

    public sealed class SpecialOfferRootPanelItemFactory : CellFactory<SpecialOfferRootPanelItem>;

    public sealed class SpecialOffersPackItemFactory : CellFactory<SpecialOfferPackItem>;

    public sealed class RewardCurrencyPackItemFactory : CellFactory<RewardCurrencyPackItem>;

    public sealed class AdVideoPackItemFactory : CellFactory<AdVideoPackItem>;
}
