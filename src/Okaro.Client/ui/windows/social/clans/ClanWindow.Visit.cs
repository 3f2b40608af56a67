namespace Okaro.UI.Windows;

// Going to a clan mate's farm.
public sealed partial class ClanWindow
{
    private readonly MapVisit visit = new(MapVisit.FromClan);

    public void WatchMap(UUID uuid)
    {
        Close();
        visit.WatchMap(uuid);
    }
}
