namespace Okaro.Logic.VGOSystem;

/// <summary>The event and query codes of game objects.</summary>
public static partial class Events
{
    [Event]
    public const string VBEHAVIOR_SEARCH_RESULT_READY = "VBSRR";

    [Event(typeof(string))]
    public const string VBEHAVIOR_INFORM_SELL = "VBGIS";

    // Pending: VGO, which comes first among the argument types of these two queries
    [SyncRequest(typeof(bool), typeof(VGOIdentifier), typeof(uint))]
    public const string VBEHAVIOR_ADD_TO_INVENTORY = "VBATI";

    [SyncRequest(typeof(bool), typeof(VGOIdentifier), typeof(uint))]
    public const string VBEHAVIOR_ADD_TO_INVENTORY_OPERATION = "VBATIO";
}
