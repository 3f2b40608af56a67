namespace Okaro.UI.Windows;

// The button that looks at the dock. It stands on the screen from the level at which the ship's sign does.
public sealed partial class MainMenuWindow
{
    private const uint DOCK_BUTTON_LEVEL = 10;

    private Node shipInDock = null!;

    private void FindDockButton()
    {
        Bind("ShipIconPanel", OnDockButtonClick);
        shipInDock = Child("ShipInDock");
    }

    private void ShowDockButton() => shipPanel.SetActive(GameStarted && CurrentPlayer.Level >= DOCK_BUTTON_LEVEL);

    private static void OnDockButtonClick() => Open(nameof(ShipSignWindow));
}
