using Advert = Okaro.Logic.NewspaperSystem.NewspaperManager.Advertise;

namespace Okaro.UI.Windows;

// Turning the pages, and the adverts on each.
public sealed partial class AdvertiseWindow
{
    private const float PAGE_UPDATE_DELAY = 3.5f;

    private readonly List<AdvertiseItem> advertiseList = [];
    private UIButton prevPage = null!;
    private UIButton nextPage = null!;
    private uint totalPagesCount;
    private uint shownPage;
    private bool dragStart;
    private Vector2 dragStartPos;

    /// <summary>Counts the page updates, so that one that was due before a closing or a newer update does nothing.</summary>
    private int updateNumber;

    private static List<Advert> Adverts => NewspaperManager.Instance.Advertises;

    private uint AdvertsPerPage => otherPagesColumnCount * otherPagesRowCount;

    /// <summary>The page shown; 0 is the front page. Setting it turns to it.</summary>
    public uint pageIndex
    {
        get => shownPage;
        set => ChangePage(value);
    }

    /// <summary>The pages of the list held now. The count of the last update may be larger for a while.</summary>
    private uint CurrentPages => Math.Min(totalPagesCount, PagesOf(Adverts.Count));

    public void ChangePage(uint page)
    {
        if (
            Node.ActiveInHierarchy
            && WindowsManager.Instance.FindWindow(nameof(TapSellBannerWindow)) is TapSellBannerWindow banner
        )
        {
            if (page == 0)
                banner.SetPositionInside(FrontPageStart());
            else
                banner.SetPositionOutside();
        }

        shownPage = page > CurrentPages ? 0 : page;
        firstPagePanel.SetActive(shownPage == 0);
        otherPagesPanel.SetActive(shownPage > 0);
        prevPage.Interactable = shownPage > 0;
        nextPage.Interactable = shownPage < CurrentPages;
        if (shownPage > 0)
            ShowAds(otherPagesContentPanel);
        else if (Adverts.Count == 0)
            advertiseList.Resize(0);
    }

    public void UpdateData(bool SetPage)
    {
        if (!WindowsManager.Instance.GameStarted)
            return;
        var number = ++updateNumber;
        DelayedCall(() => ApplyUpdate(number, SetPage), PAGE_UPDATE_DELAY);
    }

    public void ShowAds(Node parent)
    {
        // Sized here, as the pages have no size before the newspaper's first opening has been laid out.
        SetGridCellSize(otherPagesGrid, otherPagesContentPanel, (float)otherPagesRowCount, otherPagesColumnCount);
        var first = (int)Math.Min((shownPage - 1) * AdvertsPerPage, (uint)Adverts.Count);
        var last = (int)Math.Min(shownPage * AdvertsPerPage, (uint)Adverts.Count);
        advertiseList.Resize(last - first, parent);
        for (var i = 0; i < advertiseList.Count; i++)
        {
            var (cell, advert) = (advertiseList[i], Adverts[first + i]);
            cell.Node.SetParent(parent, keepWorld: false);
            cell.Node.SetAsLastSibling();
            cell.SetAdData(
                UIText.Number(advert.ItemCount),
                UIText.Number(advert.ItemPrice.Amount),
                UIText.Number(advert.OwnerLevel),
                advert.OwnerName,
                advert.OwnerUUID.Value,
                advert.ItemID,
                advert.OwnerAvatarIndex,
                () => OnAdClick(cell)
            );
        }
    }

    public void OnAdClick(AdvertiseItem cell)
    {
        if (!ServerInfo.Instance.IsConnectionAvaialable)
            return;
        Close();
        FarmVisit.Go(cell.GetSellerUUID(), OnWaitingToLoad, OnAdvertiserMapLoaded);
    }

    public void OnWaitingToLoad() => FarmVisit.LeaveHome();

    public void OnAdvertiserMapLoaded() => FarmVisit.OpenStall();

    public void OnPrevPageButtonClick() => pageIndex = shownPage - 1;

    public void OnNextPageButtonClick() => pageIndex = shownPage + 1;

    public void OnDragBegin(Vector2 position, TouchState.Layers layer, int finger)
    {
        if (layer != TouchState.Layers.UI)
            return;
        (dragStart, dragStartPos) = (true, position);
    }

    public void OnDragEnd(Vector2 position, TouchState.Layers layer, int finger)
    {
        if (layer != TouchState.Layers.UI || !dragStart)
            return;
        dragStart = false;
        var dx = position.X - dragStartPos.X;
        if (MathF.Abs(dx) < swipeDistanceToChangePage)
            return;
        if (dx > 0 && shownPage > 0)
            OnPrevPageButtonClick();
        else if (dx < 0 && shownPage < CurrentPages)
            OnNextPageButtonClick();
    }

    private uint PagesOf(int adverts) => (uint)((adverts + AdvertsPerPage - 1) / AdvertsPerPage);

    private void OnNewspaperDataUpdated() => UpdateData(true);

    /// <summary>
    /// A fresh edition opens at its first page of adverts, whichever page the last one was read at: the turn is the
    /// front page's to the adverts, and one page on from a later page would pass over what the player paid for.
    /// </summary>
    private void ApplyUpdate(int number, bool setPage)
    {
        if (!isShown || number != updateNumber)
            return;
        totalPagesCount = PagesOf(Adverts.Count);
        nextPage.Interactable = totalPagesCount > 0;
        ChangePage(setPage && totalPagesCount > 0 ? 1 : shownPage);
        SetLoadingState(false);
        EventManager.BroadcastAll(WindowEvents.NEWSPAPER_FIRSTPAGE_OPENED);
    }
}
