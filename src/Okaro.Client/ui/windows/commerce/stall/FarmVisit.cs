namespace Okaro.UI.Windows;

/// <summary>Goes from a market window to another player's farm, and there, perhaps, to its stall.</summary>
public static class FarmVisit
{
    public static void Go(UUID owner, Action? onLoaded = null)
    {
        UserActionLogger.Instance.Log($"Going to Friend Map [ID: {owner}]", UserActionLogger.Type.RoadSideShop);
        new MapVisit(MapVisit.FromList).WatchMap(owner, onLoaded);
    }

    /// <summary>Shows the stall of the farm that has just loaded, above the visit window.</summary>
    public static void OpenStall()
    {
        var stall = WindowsManager.Instance.Load2DWindow(nameof(RoadSideShopWindow));
        stall?.Show();
        stall?.Node.SetAsLastSibling();
    }
}
