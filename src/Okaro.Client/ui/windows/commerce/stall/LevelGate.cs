namespace Okaro.UI.Windows;

/// <summary>Keeps a market window shut below the level of its building, and says from which level it opens.</summary>
internal static class LevelGate
{
    /// <summary>True, once the player has been told, when the building's level is not reached yet.</summary>
    public static bool Refuses(VGO building)
    {
        var required = LevelUpManager.Instance.GetVGORequirementLevel(building.Identifier);
        if (CurrentPlayer.Level >= required)
            return false;

        if (GameController.CurrentState == GameControllerBase.States.WatchSelf)
            MainMenuWindow.Instance.Show();
        NeedMoreLevelWindow.ShowIfBelow(required);
        return true;
    }
}
