using RequestItemPoolHelperObjectPool = Okaro.Utilities.Pool.ObjectPool<
    Okaro.UI.Windows.ClanRequestItem,
    Okaro.UI.Windows.RequestItemPoolHelper
>;

namespace Okaro.UI.Windows;

/// <summary>
/// The item picker's cells, shared by the clan's request window and the buyer window. It keeps no free cell:
/// every take makes a new one, and a cell given back is only hidden where it stands.
/// </summary>
public sealed class RequestItemPoolHelper : RequestItemPoolHelperObjectPool
{
    public RequestItemPoolHelper() =>
        (Factory, ObjectHolder) = (new ClanRequestItemFactory(), new ClanRequestItemHolder());

    /// <summary>Makes a cell from "Items/ClanRequestItem"; a cell is destroyed with its scene object.</summary>
    public sealed class ClanRequestItemFactory : CellFactory<ClanRequestItem>;

    /// <summary>Drops whatever it is given.</summary>
    public sealed class ClanRequestItemHolder : ForgetfulHolder<ClanRequestItem>;
}
