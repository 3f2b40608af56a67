namespace Okaro.UI.Windows;

// Pressing a card, and dragging it out of the panel.
public sealed partial class ShopWindow
{
    private const string PREVIEW_NAME = "SelectedItemPreview";
    private const float PREVIEW_ENLARGEMENT = 1.3f;
    private const float ARROW_LINGER_TIME = 1;

    /// <summary>While it is (1, 1), the preview takes its size from the pressed card's icon.</summary>
    public Vector2 previewIconSize = Vector2.One;

    private ConstructionBuildingItem? selectedItem;
    private ConstructionBuildingItem? cbiSelected;

    public Vector2 LastTouchPosition { get; set; }

    private static bool IsUnaffordable(ConstructionBuildingItem card) =>
        card is { Available: true, HasBalance: false, Cost: not null }
        && card.VGOToConstruct.AskConstruction() is not null;

    /// <summary>
    /// Only a card's picture answers, so that the rest of the card is left to scroll the list by. The tap that opened
    /// the shop landed on no card, and is not looked for among them.
    /// </summary>
    private ConstructionBuildingItem? CardAt(Vector2 point, TouchState.Layers layer) =>
        layer != TouchState.Layers.UI || IsSlidingOut || !HearsTaps
            ? null
            : WindowsManager
                .Instance.Canvas2D.Raycaster.Raycast(point)
                .Select(hit => hit.Graphic.Node.Parent?.Parent?.Get<ConstructionBuildingItem>())
                .FirstOrDefault(card => card is not null);

    private void OnCardTap(Vector2 point, TouchState.Layers layer, float time)
    {
        if (CardAt(point, layer) is { IsPurchasable: true } card)
            UINotifications.Instance.AddTextNotification(shopItemTapText.With(card.VGOToConstruct.ShownName));
    }

    private void OnTapBegin(Vector2 point, TouchState.Layers layer)
    {
        if (CardAt(point, layer) is not { } card)
            return;
        if (card.IsPurchasable)
        {
            PickUp(card);
            LastTouchPosition = point;
            return;
        }
        cbiSelected = card;
        if (IsUnaffordable(card))
            UINotifications.Instance.AddTextNotification(
                youdontHaveEnoughCurrency.With(Shortfall.Of(card.Cost!)),
                Color.Red
            );
    }

    private void PickUp(ConstructionBuildingItem card)
    {
        selectedItem = card;
        itemsPanel.Vertical = false;

        var preview = selectedItemPreview.Node;
        if (previewIconSize == Vector2.One)
            preview.SizeDelta = card.itemIconRect.Size * PREVIEW_ENLARGEMENT;
        selectedItemPreview.Sprite = card.buildingItemImage.Sprite;
        card.buildingItemImage.Enabled = false;
        preview.Position = card.itemIconRect.Position;
        preview.Name = card.itemIconRect.Name;
        preview.SetActive(true);

        Tween.Cancel(arrowIcon);
        arrowIcon.SizeDelta = preview.SizeDelta;
        arrowIcon.AnchoredPosition = preview.AnchoredPosition + Vector2.Right * (preview.Size.X / 2);
        arrowIcon.SetActive(true);
    }

    private void OnDrag(Vector2 direction, float magnitude, TouchState.Layers layer, int fingerId)
    {
        if (selectedItem is not { } card || InputHelper.Instance.GetTouchByID(fingerId) is not { } touch)
            return;
        var unitsPerPixel = new Vector2(Node.Size.X / Screen.Width, Node.Size.Y / Screen.Height);
        selectedItemPreview.Node.AnchoredPosition += (touch.Position - LastTouchPosition) * unitsPerPixel;
        arrowIcon.SetActive(false);
        LastTouchPosition = touch.Position;
        if (HasLeftTheCards(touch.Position))
            HandOverToPlacement(card);
    }

    /// <summary>
    /// Past the panel, or off the list of cards on any side: over the tabs, the title, the hint or the list's scrollbar,
    /// the building comes out where the pointer is, for the panel slides away at once.
    /// </summary>
    private bool HasLeftTheCards(Vector2 pointer) => pointer.X > SidePanel.Size.X || !CardsArea().Contains(pointer);

    // The list up to its scrollbar's strip along the cards' right edge, which holds no card: the scrollbar hides while
    // a card is carried, and the strip stays the shop's edge.
    private Rect CardsArea()
    {
        var list = Canvas.ScreenRectOf(itemsPanel.Node);
        if (itemsPanel.VerticalScrollbar is not { } bar)
            return list;
        return Rect.Between(list.Min, new Vector2(MathF.Min(list.XMax, Canvas.ScreenRectOf(bar.Node).X), list.YMax));
    }

    private void HandOverToPlacement(ConstructionBuildingItem card)
    {
        closeForPurchase = true;
        RememberTabUntilPlaced();
        card.VGOToConstruct.LogAction("Purchase");
        WindowsManager.Instance.Load2DWindow<BuildingPlacementWindow>().Show(false, card.buildingIdentifier, card.Cost);
        Close();
    }

    private void OnDragEnd(Vector2 point, TouchState.Layers layer, int fingerId)
    {
        (LastTouchPosition, cbiSelected) = (Vector2.Zero, null);
        DeactivePreviewItem();
    }

    private void OnTapEnd(Vector2 point, TouchState.Layers layer)
    {
        if (cbiSelected is { } card && IsUnaffordable(card))
            OfferMissingCurrency(card.Cost!);
        cbiSelected = null;
        DeactivePreviewItem();
    }

    private void OfferMissingCurrency(CostInfo price)
    {
        if (!ResourcesManager.Instance.HasBalance(price.SoftCurrency, 0))
            CurrencyValueAnalyser.Instance.SoftCurrencyWindowCertifier(0, Close);
        else if (!ResourcesManager.Instance.HasBalance(0, price.HardCurrency))
            CurrencyValueAnalyser.Instance.HardCurrencyWindowCertifier(0, Close);
    }

    private void DeactivePreviewItem()
    {
        selectedItem?.buildingItemImage.Enabled = true;
        selectedItem = null;
        selectedItemPreview.Node.SetActive(false);
        selectedItemPreview.Node.Name = PREVIEW_NAME;
        if (arrowIcon.ActiveSelf)
            Tween.Wait(arrowIcon, ARROW_LINGER_TIME, () => arrowIcon.SetActive(false));
        itemsPanel.Vertical = !Director.Instance.IsTutorialRunning;
    }
}
