namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>The objects without a model that stand for a product in a slot, or a fish on the hook.</summary>
internal static class Goods
{
    /// <summary>Null for a definition that the catalogue does not have.</summary>
    public static VGO? Make(VGOIdentifier id)
    {
        var item = VGOManager.Instance.InstantiateLogicOnly(id);
        item?.OnMapLoaded();
        item?.OnChangeState(CurrentMode.State);
        return item;
    }

    public static void Release(VGO? item)
    {
        if (item.IsAlive)
            VGOManager.Instance.Destroy(item!);
    }

    /// <summary>The time, cost and yield of one run.</summary>
    public static VBehaviorConstructible? RecipeOf(VGO? item) => item?.GetVBehavior<VBehaviorConstructible>();

    /// <summary>Makes the collected units fly from above the building to the barn.</summary>
    public static void ShowCollected(VGO building, VGOIdentifier item, uint units) =>
        EventManager.BroadcastAll(
            WindowEvents.UI_NOTIFICATION_UPDATE,
            building,
            item,
            (int)units,
            UIHelper.Instance.GetVGOHeaderPosition(building, UIHelper.HeaderPositionType.None)
        );

    /// <summary>One event for each unit, because quests and experience count events.</summary>
    public static void CountCollected(VGO building, VGO item, uint units)
    {
        for (var i = 0; i < units; i++)
            EventManager.BroadcastOnObject(VGOEvents.VBEHAVIOR_VGO_PRODUCT_COLLECTED, building.Node, building, item);
    }
}
