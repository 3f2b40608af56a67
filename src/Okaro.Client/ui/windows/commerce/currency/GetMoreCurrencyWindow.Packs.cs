/*
 * Fills the rows of the store that are bought: special offers, gem packs and coin packs. Show adds
 * the gem and coin packs straight away, while the offers are fetched and come back through
 * ShowOffers, which stores them and rebuilds their rows. A click on a gem or coin cell hands its
 * pack to Store.Purchase together with Celebrate, which plays the effects and fills both pack
 * lists again. FillPackNameLists must run before packs are added, and SetReferences sees to that.
 */
namespace Okaro.UI.Windows;

// The rows that are bought: special offers, gem packs and coin packs.
public sealed partial class GetMoreCurrencyWindow
{
    private readonly List<BuyCurrencyPackItem> hardCurrencyPackList = [];
    private readonly List<BuyCurrencyPackItem> softCurrencyPackList = [];
    private readonly List<SpecialOfferRootPanelItem> specialOfferRootPanelItemList = [];
    private IReadOnlyList<PackData> specialOffers = [];
    private StringID[] hardCurrencyPackNameList = [];
    private StringID[] softCurrencyPackNameList = [];

    public StringID pack1NameHardCurrency { get; set; }
    public StringID pack2NameHardCurrency { get; set; }
    public StringID pack3NameHardCurrency { get; set; }
    public StringID pack4NameHardCurrency { get; set; }
    public StringID pack5NameHardCurrency { get; set; }
    public StringID pack1NameSoftCurrency { get; set; }
    public StringID pack2NameSoftCurrency { get; set; }
    public StringID pack3NameSoftCurrency { get; set; }
    public StringID pack4NameSoftCurrency { get; set; }

    /// <summary>The word after a discount.</summary>
    public StringID Off { get; set; }

    public void AddHardCurrencyPacks()
    {
        // The last cell is kept for the free gems, so packs get one cell fewer than the total:
        // with six cells and five packs, indexes 0 to 4 hold packs and index 5 the invitation. The
        // total must be at least 1, as the last cell is filled in any case.
        hardCurrencyPackList.Resize(CheckHardCurrencyTotalPackages(), hLayouts[GEM_CELLS]);
        var packs = GemPacks;
        for (var i = 0; i < Math.Min(packs.Length, hardCurrencyPackList.Count - 1); i++)
            FillPack(
                hardCurrencyPackList[i],
                packs[i],
                hardCurrencyPackNameList[i],
                ArtOf(GEM_ART, i),
                packs[i].Reward.HardCurrency.Amount
            );
        hardCurrencyPackList[^1].SetFreeGemData(ArtOf(GEM_ART, 0), OpenInvitations, itemWidth);
    }

    public void AddSoftCurrencyPacks()
    {
        softCurrencyPackList.Resize(CheckSoftCurrencyTotalPackages(), hLayouts[COIN_CELLS]);
        var packs = Store.CoinPacks;
        // No cell is set aside here, unlike in the gem row. The index picks the pack, its title
        // and its art together, so the packs shown must not outnumber the titles.
        for (var i = 0; i < Math.Min(packs.Count, softCurrencyPackList.Count); i++)
            FillPack(
                softCurrencyPackList[i],
                packs[i],
                softCurrencyPackNameList[i],
                ArtOf(COIN_ART, i),
                packs[i].Reward.SoftCurrency.Amount
            );
    }

    /// <summary>The newest offer goes on top.</summary>
    public void AddSpecialoffersPack(ShopType type)
    {
        specialOfferRootPanelItemList.Resize(specialOffers.Count, PacksContentPanel);
        foreach (var (i, pack) in specialOffers.Index())
        {
            var panel = specialOfferRootPanelItemList[i];
            // Each panel goes above those placed before it: offers 0, 1 and 2 end up as 2, 1, 0
            // from the top, and only index 2 is marked active.
            panel.Node.SetAsFirstSibling();
            panel.SetData(pack, itemheight, () => BuyOffer(pack), Off.Text, isActive: i == specialOffers.Count - 1);
        }
        FindPanelPosition(type);
    }

    private void FillPackNameLists()
    {
        // The arrays take the titles as they are now, and a property set later has no effect until
        // this runs again. The order is that of the packs in the store's lists.
        hardCurrencyPackNameList =
        [
            pack1NameHardCurrency,
            pack2NameHardCurrency,
            pack3NameHardCurrency,
            pack4NameHardCurrency,
            pack5NameHardCurrency,
        ];
        softCurrencyPackNameList =
        [
            pack1NameSoftCurrency,
            pack2NameSoftCurrency,
            pack3NameSoftCurrency,
            pack4NameSoftCurrency,
        ];
    }

    private void FetchSpecialOffers(ShopType target) => Store.FetchSpecialOffers(offers => ShowOffers(offers, target));

    private void ShowOffers(IReadOnlyList<PackData> offers, ShopType target)
    {
        // Stored first, because AddSpecialoffersPack reads the field. The new list replaces the
        // old one whole, so an offer missing from it loses its row.
        specialOffers = offers;
        AddSpecialoffersPack(target);
    }

    /// <summary>
    /// Whether the pack was taken today is read while filling, so a cell learns of a change only
    /// when it is filled again.
    /// </summary>
    private void FillPack(BuyCurrencyPackItem cell, PackData pack, StringID title, string art, uint amount) =>
        cell.SetCurrencyPackData(
            pack,
            title.Text,
            pack.Price,
            art,
            amount,
            itemWidth,
            () => Store.Purchase(pack, Celebrate),
            isBestValue: false,
            item: null,
            isTakenToday: Store.IsTakenToday(pack)
        );

    // An offer may run out while it is looked at: the server says so, and the row goes.
    private void BuyOffer(PackData pack) =>
        Store.Purchase(pack, Celebrate, offers => ShowOffers(offers, ShopType.ContentPanel));

    // A pack that was taken says so until tomorrow.
    private void Celebrate()
    {
        PlayAudio("SFX/Coins");
        particleOnButton?.Play(autoDestroy: false);
        AddHardCurrencyPacks();
        AddSoftCurrencyPacks();
    }

    // A player too new for invitations is told when they come, and stays in the store.
    private void OpenInvitations()
    {
        if (!SettingWindow.InvitationsAreOpen)
        {
            Toasts.Warn(UIText.Of("invitation.level").Replace("%%", UIText.Number(SettingWindow.INVITATION_LEVEL)));
            return;
        }
        Close();
        WindowsManager.Instance.Load2DWindow("SettingWindow")?.Show(SettingWindow.windowStates.Invitation);
    }
}
