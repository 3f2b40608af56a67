namespace Okaro.Logic.LevelUpSystem;

/// <summary>Holds the player's experience, and keeps every object on the map as good as the level allows.</summary>
public sealed class XPManager : XPManagerBase
{
    private static XPManager? instance;

    static XPManager() => ProcessState.OnReset(DestroyInstance);

    private XPManager()
    {
        PermanentObjects.MarkAsPermanent(typeof(XPManager));
        // Pending: VGO, MapLoader and GameController, to patch objects on "ULU" and "VGOA"
    }

    public static XPManager Instance => instance ??= new XPManager();

    public static void DestroyInstance() => instance = null;
}
