/*
 * Brings the game's singletons to life in two batches, core systems and then subsystems, by
 * reading each Instance and discarding the value. A constructor that uses another singleton
 * creates that one as well, so an instance may exist before its own line is reached.
 */
namespace Okaro.Common.HFSM.HFSMs;

// A singleton is made by its first use, and the order matters: it is the order in which their data is delivered.
public static partial class ApplicationHFSMCommands
{
    public static void CreateCoreSystems()
    {
        _ = InputHelper.Instance;
        _ = InputSystem.Instance;
        _ = AnalyticsManager.Instance;
        _ = NetworkManager.Instance;
        _ = AdManager.Instance;
        _ = AssetsManager.Instance;
        _ = WindowsManager.Instance;
        GameController.Instance.FillWindowList();
    }

    public static void CreateSubSystems()
    {
        _ = ServerInfo.Instance;
        _ = ApplicationSettingsManager.Instance;
        _ = VLayerManager.Instance;
        _ = LocalizationManager.Instance;
        _ = Grid.Instance;
        _ = LevelUpManager.Instance;
        _ = SystemVGOsList.Instance;
        _ = VGOManager.Instance;
        // The constructor builds the User, which reaches for XPManager, and then registers a
        // resolver with FormulaManager, so both exist from here on, ahead of the formula manager's
        // own line below.
        _ = UserManager.Instance;
        _ = QuestManager.Instance;
        _ = AchievementManager.Instance;
        _ = ResourcesManager.Instance;
        _ = NotificationManager.Instance;
        _ = Director.Instance;
        _ = FormulaManager.Instance;
        _ = PushNotificationManager.Instance;
        _ = BuyerManager.Instance;
        _ = PartnersManager.Instance;
        _ = BuildingCountPriceManager.Instance;
        _ = NewspaperManager.Instance;
        _ = Logic.SpecialOffersManager.SpecialOffersManager.Instance;
        _ = StoreManager.Instance;
    }
}
