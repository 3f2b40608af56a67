namespace Okaro.UI.Windows;

// Which tabs and cards there are.
public sealed partial class ShopWindow
{
    private const int NO_LAYER = -1;

    // The tutorial of this level expects the first tab, whatever is new elsewhere.
    private const uint FIRST_TAB_LEVEL = 4;

    private readonly List<ConstructionBuildingCategoryItem> categoriesList = [];
    private readonly List<ConstructionBuildingItem> buildingItemsList = [];
    private readonly Dictionary<VGOIdentifier, ShopItem> shopItemList = [];
    private readonly Dictionary<int, LevelUpManager.VGOsCount[]> onSale = [];
    private readonly Dictionary<VGOIdentifier, uint> sampleLevels = [];
    private ConstructionBuildingCategoryItem? catOneConstructionBuildingCategoryItem;
    private ConstructionBuildingCategoryItem? previousCategoryItem;
    private int defaultLayer = NO_LAYER;
    private int lastCategoryIndexWasOpened = NO_LAYER;

    // The tab that a building was carried out of, and the one to open again since its placement was cancelled.
    private int carriedOutOf = NO_LAYER;
    private int cancelledFrom = NO_LAYER;

    // Not shared: a shop opened while the last one slides out is a second window.
    private bool isPreloaded;
    private Queue<LevelUpManager.VGOsCount>? unsampled;
    private int warmedCards;

    private static NotificationManager News => NotificationManager.Instance;

    /// <summary>How many objects of each type there are among these, in one look over them.</summary>
    private static Dictionary<VGOIdentifier, uint> CountsOf(IReadOnlyList<VGO> objects)
    {
        var counts = new Dictionary<VGOIdentifier, uint>();
        for (var i = 0; i < objects.Count; i++)
            counts[objects[i].Identifier] = counts.GetValueOrDefault(objects[i].Identifier) + 1;
        return counts;
    }

    /// <summary>Every type that the layer's tab sells at some level; the levels do not change while the game runs.</summary>
    private LevelUpManager.VGOsCount[] AllBuildingsOf(VLayer layer) =>
        onSale.TryGetValue(layer.Value, out var types)
            ? types
            : onSale[layer.Value] = LevelUpManager.Instance.GetVGOsUntilLevel(
                layer,
                (uint)LevelUpManager.Instance.MaxLevel
            );

    private void Preload() => PreloadSome(int.MaxValue);

    /// <summary>Makes the samples of a few more buildings on sale; true once every one has its sample.</summary>
    private bool PreloadSome(int count)
    {
        if (isPreloaded)
            return true;
        unsampled ??= new(ShopCategories.SelectMany(category => AllBuildingsOf(category.CatLayer)));
        for (; count > 0 && unsampled.TryDequeue(out var building); count--)
        {
            var type = building.VGOID;
            if (!shopItemList.ContainsKey(type) && VGOManager.Instance.InstantiateLogicOnly(type) is { } sample)
                PatchSample(shopItemList[type] = new ShopItem(type, sample, sample.BuildingIcon));
        }
        return isPreloaded = unsampled.Count == 0;
    }

    /// <summary>
    /// Makes a few more cards for the pool, up to as many as the longest tab shows; true once there are. A shop that
    /// opens meanwhile takes what it needs, and leaves the rest to its next closing.
    /// </summary>
    private bool WarmCards(int count)
    {
        var longest = ShopCategories
            .Select(category => AllBuildingsOf(category.CatLayer).Length)
            .DefaultIfEmpty()
            .Max();
        if (warmedCards >= longest)
            return true;
        if (Node.ActiveSelf)
            return false;
        warmedCards = Math.Min(longest, warmedCards + count);
        buildingItemsList.Resize(warmedCards, itemsContentPanel);
        buildingItemsList.Resize(0);
        return false;
    }

    /// <summary>Reads a sample's definition again at the player's level, when the sample has not been read at it.</summary>
    private void PatchSample(ShopItem item)
    {
        var level = CurrentPlayer.Level;
        if (sampleLevels.GetValueOrDefault(item.BuildingID) == level)
            return;
        LevelUpManager.Instance.Patch(item.ItemVgo, level);
        sampleLevels[item.BuildingID] = level;
    }

    private int TitleOf(int index) =>
        index switch
        {
            0 => CatOne.ID,
            1 => CatTwo.ID,
            2 => CatThree.ID,
            3 => CatFour.ID,
            _ => -1,
        };

    private void BuildTabs()
    {
        categoriesList.Resize(ShopCategories.Length, categoryItemsPanel);
        (catOneConstructionBuildingCategoryItem, previousCategoryItem, defaultLayer) = (null, null, NO_LAYER);
        for (var i = 0; i < ShopCategories.Length; i++)
            FillTab(i);
        if (ShopCategories.Length == 0)
            return;

        var firstWithNews =
            CurrentPlayer.Level == FIRST_TAB_LEVEL ? -1 : categoriesList.FindIndex(tab => tab.NewTagStateProp);
        var opened = Math.Max(firstWithNews, 0);
        defaultLayer = ShopCategories[opened].CatLayer.Value;
        catOneConstructionBuildingCategoryItem = firstWithNews < 0 ? null : categoriesList[opened];
        ShowCategory(TabCancelledFrom() ?? opened);
        catOneConstructionBuildingCategoryItem?.NewTagStateProp = true;
    }

    /// <summary>A cancelled placement leaves the player where the shop was, whatever is new on the other tabs.</summary>
    private void RememberTabUntilPlaced()
    {
        carriedOutOf = lastCategoryIndexWasOpened;
        EventManager.AddListener<VGO>(WindowEvents.UI_BUILDING_PLACEMENT_CANCEL, OnPlacementCancelled);
    }

    private void OnPlacementCancelled(VGO building) => cancelledFrom = carriedOutOf;

    // Asked once, at the opening that follows the placement.
    private int? TabCancelledFrom()
    {
        EventManager.RemoveListener<VGO>(WindowEvents.UI_BUILDING_PLACEMENT_CANCEL, OnPlacementCancelled);
        var layer = cancelledFrom;
        (carriedOutOf, cancelledFrom) = (NO_LAYER, NO_LAYER);
        var index = Array.FindIndex(ShopCategories, category => category.CatLayer.Value == layer);
        return index < 0 || Director.Instance.IsTutorialRunning ? null : index;
    }

    private void FillTab(int index)
    {
        var (layer, icon) = ShopCategories[index];
        var newCount = News.VGOCountInShopNotification(layer.Value);
        var tab = categoriesList[index];
        tab.SetCategoryData(
            () => ShowCategory(index),
            icon,
            layer.Value,
            TitleOf(index),
            newCount != 0,
            UIText.Number(newCount)
        );
    }

    private void ShowCategory(int index)
    {
        var layer = ShopCategories[index].CatLayer.Value;
        previousCategoryItem?.InteractState(true, false);
        categoryTitleText.Text = LocalizationManager.Instance.Get(TitleOf(index)).Value;
        FillCards(layer);

        previousCategoryItem = categoriesList[index];
        previousCategoryItem.InteractState(false, RemoveNewTag: index != 0 && News.ResetShopNotification(layer));
        if (News.RemoveShopCategoryNotification(layer, defaultLayer))
            catOneConstructionBuildingCategoryItem?.NewTagStateProp = false;
        lastCategoryIndexWasOpened = layer;
        ScrollToTop();
    }

    private void FillCards(VLayer layer)
    {
        var allowedNow = LevelUpManager.Instance.GetVGOsUntilLevel(layer, CurrentPlayer.Level);
        var (onMap, inCollection) = (CountsOf(MapLoader.Instance.OnMap), CountsOf(MapLoader.Instance.OnCollection));
        buildingItemsList.Fill(
            itemsContentPanel,
            AllBuildingsOf(layer).Where(entry => shopItemList.ContainsKey(entry.VGOID)),
            (card, entry) =>
            {
                var type = entry.VGOID;
                var (placed, stored) = (onMap.GetValueOrDefault(type), inCollection.GetValueOrDefault(type));
                PatchSample(shopItemList[type]);
                card.SetHeight(itemsPanel.Node.Size.Y / ShopItemCount);
                card.SetBuildingData(
                    shopItemList[type],
                    BuildingIsOver.Text,
                    (placed + stored > 0 ? levelReachedForAnother : levelReached).Text,
                    entry.Count,
                    Array.Find(allowedNow, allowed => allowed.VGOID == type)?.Count ?? 0,
                    placed,
                    stored,
                    News.FindVgoInShopNotification(type)
                );
            }
        );
    }

    // The prices come after the game has started: cards shown before them waited, and a new list may change them.
    private void ShowNewPrices()
    {
        if (lastCategoryIndexWasOpened != NO_LAYER)
            FillCards(lastCategoryIndexWasOpened);
    }

    private void MarkShownCategoryAsSeen()
    {
        if (catOneConstructionBuildingCategoryItem is { } tab && News.ResetShopNotification(lastCategoryIndexWasOpened))
            tab.NewTagStateProp = false;
        lastCategoryIndexWasOpened = NO_LAYER;
    }
}
