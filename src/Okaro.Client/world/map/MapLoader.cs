namespace Okaro.Logic.MapSystem;

/// <summary>Fills the world with one player's objects, and lists those that stand on the map and those in storage.</summary>
public sealed partial class MapLoader : WorldMonoBehaviorSingleton<MapLoader>
{
    private readonly List<VGO> onMapVGOs = [];
    private readonly List<VGO> onCollectionVGOs = [];

    // Quests, conditions and badges ask by definition all the time, and a map holds over a thousand objects.
    private readonly Dictionary<int, List<VGO>> onMapByDefinition = [];

    public enum VGOListType
    {
        OnMap,
        OnCollection,
    }

    /// <summary>A copy, which stays as it is while objects come and go.</summary>
    public VGO[] OnMapVGOs => [.. onMapVGOs];

    public VGO[] OnCollectionVGOs => [.. onCollectionVGOs];

    /// <summary>The placed objects without a copy, for code that only reads.</summary>
    public IReadOnlyList<VGO> OnMap => onMapVGOs;

    public IReadOnlyList<VGO> OnCollection => onCollectionVGOs;

    public void AddVGO(VGO vgo, bool isTemporary = false) => AddVGO(vgo, VGOListType.OnMap, isTemporary);

    /// <summary>Lists an object. A temporary one blocks no cell and is not saved.</summary>
    public void AddVGO(VGO vgo, VGOListType listType, bool isTemporary = false)
    {
        if (listType == VGOListType.OnMap)
            Place(vgo, isTemporary);
        else if (listType == VGOListType.OnCollection)
            Store(vgo);
    }

    /// <summary>Takes an object off both lists, as destroying it does. It frees no cell.</summary>
    public void RemoveVGO(VGO vgo)
    {
        if (onMapByDefinition.GetValueOrDefault(vgo.Identifier.ID)?.Remove(vgo) == true)
            onMapVGOs.Remove(vgo);
        onCollectionVGOs.Remove(vgo);
    }

    /// <summary>The caller makes the object active again.</summary>
    public void AddFromCollectionToMap(OUID ouid) => Transfer(Find(onCollectionVGOs, ouid), VGOListType.OnMap);

    /// <summary>The caller frees the object's cells.</summary>
    public void AddFromMapToCollection(OUID ouid) => Transfer(FindVGO(ouid), VGOListType.OnCollection);

    public void ClearMap()
    {
        onMapByDefinition.Clear();
        DestroyAll(onMapVGOs);
    }

    public VGO? FindVGO(VGOIdentifier identifier) => PlacedOf(identifier) is [var first, ..] ? first : null;

    public VGO? FindVGO(OUID ouid) => Find(onMapVGOs, ouid);

    /// <summary>Null for the invalid identifier.</summary>
    public VGO[]? FindVGOs(VGOIdentifier identifier) =>
        identifier == VGOIdentifier.Invalid ? null : PlacedOf(identifier)?.ToArray() ?? [];

    public VGO? FindCollectionVGO(VGOIdentifier identifier) =>
        identifier == VGOIdentifier.Invalid ? null : onCollectionVGOs.Find(vgo => vgo.Identifier == identifier);

    private static VGO? Find(List<VGO> list, OUID ouid)
    {
        if (ouid == OUID.Invalid)
            return null;
        foreach (var vgo in list)
        {
            if (vgo.ObjectID == ouid)
                return vgo;
        }
        return null;
    }

    private static void DestroyAll(List<VGO> list)
    {
        var doomed = list.ToArray();
        list.Clear();
        foreach (var vgo in doomed)
            VGOManager.Instance.Destroy(vgo);
    }

    private List<VGO>? PlacedOf(VGOIdentifier identifier) =>
        identifier == VGOIdentifier.Invalid ? null : onMapByDefinition.GetValueOrDefault(identifier.ID);

    private void Place(VGO vgo, bool isTemporary)
    {
        onMapVGOs.Add(vgo);
        if (!onMapByDefinition.TryGetValue(vgo.Identifier.ID, out var alike))
            onMapByDefinition[vgo.Identifier.ID] = alike = [];
        alike.Add(vgo);

        var savePolicy = (VBehaviorSavePolicy)vgo.AddRuntimeVBehavior<VBehaviorSavePolicy>(0).VBehavior;
        if (isTemporary)
            savePolicy.Policy = VBehaviorSavePolicy.Policies.DontSave;
        else
            vgo.BlockBound();
    }

    private void Store(VGO vgo)
    {
        onCollectionVGOs.Add(vgo);
        vgo.Node.SetActive(false);
    }

    private void Transfer(VGO? vgo, VGOListType destination)
    {
        if (vgo is null)
            return;
        RemoveVGO(vgo);
        AddVGO(vgo, destination);
    }
}
