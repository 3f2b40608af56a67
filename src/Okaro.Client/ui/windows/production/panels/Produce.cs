namespace Okaro.UI.Windows;

/// <summary>What the production panels and their cells ask of the catalogue, the barn and the buildings.</summary>
internal static class Produce
{
    private const string STORAGE_WINDOW = "Inventory";

    public static string NameOf(VGOIdentifier id) => SystemVGOsList.Instance.GetVGONameByIdentifier(id).Text;

    public static Sprite? IconOf(VGOIdentifier id) =>
        GameResources.LoadMaterialIcon(SystemVGOsList.Instance.GetVGOIdentifier(id).Name);

    /// <summary>The time, cost and yield of one run, as the definition gives them.</summary>
    public static VBehaviorConstructible? RecipeOf(VGOIdentifier id) =>
        Goods.RecipeOf(SystemVGOsList.Instance.GetVGOLogicByID(id.ID));

    public static VBehaviorProductionBuilding? BuildingOf(VGO? owner) => owner.IsAlive ? BuildingAt(owner!.Node) : null;

    public static VBehaviorProductionBuilding? BuildingAt(Node node)
    {
        VBehaviorProductionBuilding? building = null;
        SyncRequestManager.SendSyncOnObject(VGOEvents.VBEHAVIOR_GET_PRODUCTION_INFO, node, ref building);
        return building;
    }

    public static bool IsStored(VGOIdentifier item, uint count) => Barn.StockOf(item) >= count;

    /// <summary>Collects what the building has finished; a full barn opens instead. False when nothing was ready.</summary>
    public static bool CollectFrom(VBehaviorProductionBuilding? building)
    {
        if (building is null || Array.TrueForAll(building.ReadyToCollectItems, ready => ready is null))
            return false;
        building.OnProductCollected(null, ShowFullBarn);
        return true;
    }

    /// <summary>
    /// A tap on a workshop or a pen hands over what it has finished, and its panel stays shut. Where the barn has no room
    /// the goods wait in the building, the player is told so, and the panel opens all the same, so that what frees room
    /// can still be made: false then, as when nothing was ready.
    /// </summary>
    public static bool HandOver(VBehaviorProductionBuilding? building, bool tellsWhenFull = true)
    {
        if (building is null || Array.Find(building.ReadyToCollectItems, ready => ready is not null) is not { } first)
            return false;
        var isFull = false;
        building.OnProductCollected(null, () => isFull = true);
        if (isFull && tellsWhenFull)
            UINotifications.Instance.AddTextNotification(
                UIText
                    .Of(Barn.IsFull ? "barn.fullWaits" : "barn.noRoomWaits")
                    .Replace("%%", NameOf(first.Item.Identifier), StringComparison.Ordinal)
            );
        return !isFull;
    }

    /// <summary>Claims the catch that waits, if any; a full barn opens instead.</summary>
    public static void ClaimCatch(VBehaviorFishing? spot)
    {
        if (Goods.RecipeOf(spot?.ReadyToCollect) is not { } fish)
            return;
        if (Barn.HasRoomFor(fish.GenerateCount))
            spot!.Claim(null, null);
        else
            ShowFullBarn();
    }

    public static void CloseGemQuestion()
    {
        if (WindowsManager.Instance.FindWindow(nameof(GemConsumeWindow)) is GemConsumeWindow { isOpen: true } question)
            question.Close();
    }

    private static void ShowFullBarn() => WindowsManager.Instance.Load2DWindow(STORAGE_WINDOW)?.Show(false);
}
