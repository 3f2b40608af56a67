namespace Okaro.Logic.CoreLogic;

/// <summary>
/// Lets the game's rules run on the device, against the loaded map and the client's managers. It keeps no state and
/// ignores user ids, since the device holds one player only. Each family of operations has a file of its own.
/// </summary>
public sealed partial class GameDataProvider : IGameDataProvider
{
    public const int INVENTORY_VGO_ID = 38;
    public const int RSS_VGO_ID = 105;

    private const int NotFound = -1;

    public bool Is_UUID_OK(string uuid) => true;

    public bool Is_VGO_OK(string uuid, string ouid) => FindVGO(ouid) is not null;

    public int Get_VGO_Identifier(string uuid, string ouid) => (FindVGO(ouid)?.Identifier ?? VGOIdentifier.Invalid).ID;

    public uint Get_User_Level(string uuid) => CurrentPlayer.Level;

    private static VGO? FindVGO(string ouid) => MapLoader.Instance.FindVGO(new OUID(ouid));

    /// <summary>Makes the next load of the map take the object's state from the server.</summary>
    private static void MarkVGOAsDirty(string ouid) => VGOCacheSystem.Instance.MarkVGOAsDirty(new OUID(ouid));

    /// <summary>A behaviour of an object on the map; null when either is missing.</summary>
    private static T? Find<T>(string ouid)
        where T : VBehaviorBase => FindVGO(ouid)?.GetVBehavior<T>();

    /// <summary>A behaviour of the first object of a definition on the map.</summary>
    private static T? FindFirst<T>(int definitionId)
        where T : VBehaviorBase => MapLoader.Instance.FindVGO(new VGOIdentifier(definitionId))?.GetVBehavior<T>();

    /// <summary>Changes a behaviour and marks its object dirty; false when there is no such behaviour.</summary>
    private static bool Change<T>(string ouid, Action<T> change)
        where T : VBehaviorBase
    {
        if (Find<T>(ouid) is not { } behavior)
            return false;
        change(behavior);
        MarkVGOAsDirty(ouid);
        return true;
    }

    private static CostInfo StepCost(PurchaseStep[]? steps, int index) =>
        steps?.ElementAtOrDefault(index)?.Cost ?? new CostInfo();

    /// <summary>A change that the behaviour may refuse.</summary>
    private static bool TryChange<T>(string ouid, Func<T, bool> change)
        where T : VBehaviorBase
    {
        var isDone = false;
        return Change<T>(ouid, behavior => isDone = change(behavior)) && isDone;
    }

    private static bool IfFound<T>(T? found, Action<T> change)
        where T : class
    {
        if (found is not null)
            change(found);
        return found is not null;
    }

    /// <summary>Whole seconds, truncated toward zero, and negative once the time is over.</summary>
    private static int SecondsUntil(double? time) => time is null ? 0 : (int)(time - ServerInfo.Instance.CurrentTime);
}
