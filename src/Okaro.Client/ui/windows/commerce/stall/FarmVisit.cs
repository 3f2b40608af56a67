namespace Okaro.UI.Windows;

/// <summary>Goes from a market window to another player's farm, and there, perhaps, to its stall.</summary>
public static class FarmVisit
{
    private static readonly MapVisit Trip = new(MapVisit.FromList);

    /// <param name="onWaiting">Runs when the farm's answer is in; it leaves home, as <see cref="LeaveHome"/> does.</param>
    /// <param name="onLoaded">Runs once the farm stands; it shows the visit window, and the stall if it wants.</param>
    public static void Go(UUID owner, Action onWaiting, Action onLoaded)
    {
        UserActionLogger.Instance.Log($"Going to Friend Map [ID: {owner}]", UserActionLogger.Type.RoadSideShop);
        Trip.WatchMap(owner, onWaiting, onLoaded);
    }

    public static void LeaveHome() => Trip.OnWaitingLoading();

    /// <summary>Shows the visit window, and over it the stall of the farm that has just loaded.</summary>
    public static void OpenStall()
    {
        MapVisit.OnCompleteLoading();
        var stall = WindowsManager.Instance.Load2DWindow(nameof(RoadSideShopWindow));
        stall?.Show();
        stall?.Node.SetAsLastSibling();
    }
}
