namespace Okaro.Logic.VGOSystem;

/// <summary>Makes game objects from the catalogue's definitions, lists the live ones and pools those given back.</summary>
public sealed partial class VGOManager : WorldMonoBehaviorSingleton<VGOManager>
{
    private readonly List<VGO> vgos = [];
    private readonly LayerVGOMap layersVGO = [];

    public VGO[] VGOs => [.. vgos];

    private static ObjectPool<VGO> Pool => ObjectPool<VGO>.Instance;

    /// <summary>Makes an object once the map has loaded. Like its siblings, it gives null for an unknown definition.</summary>
    public VGO? Instantiate(VGOIdentifier id)
    {
        var vgo = InstantiateInternal(id);
        vgo?.OnMapLoaded();
        return vgo;
    }

    public VGO? InstantiateInternal(VGOIdentifier id) => InstantiateInternal(id, null, "");

    public VGO? InstantiateInternal(VGOIdentifier id, VGO? parent, string parentObjectName)
    {
        if (Make(new InstantiateUserData(id, parent, parentObjectName, LogicOnly: false)) is not { } vgo)
            return null;

        vgos.Add(vgo);
        if (!layersVGO.TryGetValue(vgo.Layer.Value, out var layer))
            layersVGO[vgo.Layer.Value] = layer = [];
        layer.Add(vgo);
        return Announce(vgo);
    }

    /// <summary>Makes an object for its data alone. It is announced, but not listed.</summary>
    public VGO? InstantiateLogicOnly(VGOIdentifier id) =>
        Make(new InstantiateUserData(id, null, "", LogicOnly: true)) is { } vgo ? Announce(vgo) : null;

    public VGO? InstantiateVisualOnly(VGOIdentifier id) => InstantiateInternal(id);

    public void Destroy(VGO vgo)
    {
        vgo.RemoveAllRuntimeVBehavior();
        if (!vgo.IsLogicOnly && vgos.Remove(vgo))
            Unlayer(vgo);
        Pool.SendToPool(vgo);
        EventManager.BroadcastAll(Events.VGO_REMOVED, vgo);
    }

    public void Destroy(VGO vgo, float delay) => DelayedCall(() => Destroy(vgo), delay);

    public void DestroyAll()
    {
        while (vgos.Count > 0)
            Destroy(vgos[0]);
    }

    /// <summary>Forgets the live objects and destroys the free ones.</summary>
    public void Clear()
    {
        vgos.Clear();
        layersVGO.Clear();
        Pool.Clear();
    }

    public VGO[] GetVGOs(string name) => [.. vgos.Where(vgo => vgo.Node.Name == name)];

    /// <summary>Null when the layer never had an object.</summary>
    public VGO[]? GetVGOs(VLayer layer) => layersVGO.GetValueOrDefault(layer.Value)?.ToArray();

    /// <summary>Null when one of the layers never had an object.</summary>
    public VGO[]? GetVGOs(VLayer[]? layers) =>
        layers is { Length: > 0 } && layers.All(layer => layersVGO.ContainsKey(layer.Value))
            ? [.. layers.SelectMany(layer => layersVGO[layer.Value])]
            : null;

    public VGO[] GetVGOs(VLayerMask mask) =>
        [.. layersVGO.Where(entry => mask.Contains(entry.Key)).SelectMany(entry => entry.Value)];

    protected override void OnCreate()
    {
        base.OnCreate();
        Pool.ObjectHolder = new PoolObjectHolder();
        Pool.Factory = new Factory();
    }

    // The catalogue is asked first, because a free object may be of a definition that a newer catalogue has dropped.
    private static VGO? Make(InstantiateUserData request) =>
        SystemVGOsList.Instance.GetVGO(request.Identifier) is null ? null : Pool.GetFromPool(request);

    private static VGO Announce(VGO vgo)
    {
        EventManager.BroadcastAll(Events.VGO_ADDED, vgo);
        return vgo;
    }

    // A patch may have moved the object to another layer since it was listed.
    private void Unlayer(VGO vgo)
    {
        if (layersVGO.GetValueOrDefault(vgo.Layer.Value)?.Remove(vgo) == true)
            return;
        foreach (var layer in layersVGO.Values)
            layer.Remove(vgo);
    }

    /// <summary>What the pool is asked to make.</summary>
    public record struct InstantiateUserData(
        VGOIdentifier Identifier,
        VGO? Parent,
        string ParentObjectName,
        bool LogicOnly
    );

    /// <summary>The live objects of each layer value.</summary>
    public sealed class LayerVGOMap : Dictionary<int, List<VGO>>;
}
