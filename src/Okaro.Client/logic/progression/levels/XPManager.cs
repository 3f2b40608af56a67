namespace Okaro.Logic.LevelUpSystem;

/// <summary>Holds the player's experience, and keeps every object on the map as good as the level allows.</summary>
public sealed class XPManager : XPManagerBase
{
    private static XPManager? instance;

    static XPManager() => ProcessState.OnReset(DestroyInstance);

    private XPManager()
    {
        PermanentObjects.MarkAsPermanent(typeof(XPManager));
        EventManager.AddListener<uint>(UserEvents.LEVEL_UP, OnLevelUp);
        EventManager.AddListener<VGO>(VGOEvents.VGO_ADDED, OnVGOAdded);
        EventManager.MarkAsPermanent(UserEvents.LEVEL_UP);
        EventManager.MarkAsPermanent(VGOEvents.VGO_ADDED);
    }

    public static XPManager Instance => instance ??= new XPManager();

    public static void DestroyInstance() => instance = null;

    public static void PatchVGOAtLevel(VGO vgo, uint level) => LevelUpManager.Instance.Patch(vgo, level);

    // A patch makes an object's behaviours forget the mode, so both handlers tell it again.
    private void OnLevelUp(uint level)
    {
        foreach (var vgo in MapLoader.Instance.OnMapVGOs)
            PatchVGOAtLevel(vgo, level);
        if (GameController.HasInstance)
            GameController.Instance.State = GameController.Instance.State;
    }

    private void OnVGOAdded(VGO vgo)
    {
        var mode = vgo.State;
        PatchVGOAtLevel(vgo, CurrentPlayer.Level);
        if (mode != GameControllerBase.States.None)
            vgo.OnChangeState(mode);
    }
}
