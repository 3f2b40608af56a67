/*
 * Builds the catalogue from a data record and keeps it in several views: the templates, their
 * identifiers, a lookup by identifier and a map sorted by layer value. LoadData rebuilds them
 * together, so they describe the same load and must change together. MakeTemplates picks the
 * usable keys of the record, and MakeTemplate turns each into a permanent, inactive node. OnCreate
 * registers the catalogue with the updater, and DataRequests offers LoadData as the handler.
 */
using System.Globalization;

namespace Okaro.Logic.VGOSystem;

/// <summary>The catalogue: one inactive template for each definition, from which every game object is made.</summary>
public sealed partial class SystemVGOsList : WorldMonoBehaviorSingleton<SystemVGOsList>, IUpdatableSubSystem
{
    private readonly Dictionary<VGOIdentifier, VGO> templatesById = [];
    private readonly LayerVGOMap layersVGO = [];
    private VGO[] vgos = [];
    private VGOIdentifier[] vgosIdentifier = [];

    public IReadOnlyList<IUpdatableSubSystem>? LoadDataPrerequisites =>
        [LocalizationManager.Instance, VLayerManager.Instance];

    public IReadOnlyList<DataRequestsInfo> DataRequests =>
        [new(SubSystemDataManager.VGOs, UpdatingStages.Loading, LogicProxy.Get_VGOs_Definition, LoadData, LoadData)];

    public IReadOnlyList<StateRequestsInfo>? StateRequests => null;

    public bool DataLoaded { get; private set; }

    public bool StateLoaded => true;

    /// <summary>Every definition, in catalogue order.</summary>
    public IReadOnlyList<VGOIdentifier> Identifiers => vgosIdentifier;

    /// <summary>Replaces the catalogue. The layers are known at once; names and behaviours follow in the next frames.</summary>
    public void LoadData(ISerializeObject data)
    {
        DataLoaded = true;
        foreach (var outdated in vgos)
            outdated.Node.Destroy();

        // MakeTemplates is a lazy iterator that creates nodes as it runs, so it is run through
        // once here and the array is used from then on.
        vgos = [.. MakeTemplates(data)];
        vgosIdentifier = Array.ConvertAll(vgos, template => template.Identifier);
        templatesById.Clear();
        // When two templates have equal identifiers, the first one wins the lookup, while the
        // array keeps both.
        foreach (var template in vgos)
            templatesById.TryAdd(template.Identifier, template);
        layersVGO.Clear();
        // Layer can be grouped on already, because DeserializeDelayed reads it before it returns.
        foreach (var layer in vgos.GroupBy(template => template.Layer.Value, template => template.Identifier))
            layersVGO[layer.Key] = [.. layer];
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SubSystemUpdater.Instance.Register(this);
    }

    private static IEnumerable<VGO> MakeTemplates(ISerializeObject data)
    {
        for (var i = 0; i < data.Count; i++)
        {
            var key = data[i];
            // Only keys in the plain form of a number count: "12" is taken, while "012" parses to
            // 12 but prints as "12", so it is skipped, as is any word.
            if (
                int.TryParse(key, CultureInfo.InvariantCulture, out var id)
                && key == FormattableString.Invariant($"{id}")
            )
                yield return MakeTemplate(id, data.GetObject(key));
        }
    }

    private static VGO MakeTemplate(int id, ISerializeObject record)
    {
        var identifier = new VGOIdentifier(id, record.GetString(VGO.KEY_IDENTIFIER_NAME));
        var node = new Node(identifier.ToString());
        var template = node.Add<VGO>();
        node.SetActive(false);
        template.DeserializeDelayed(record);
        template.Identifier = identifier;
        PermanentObjects.MarkAsPermanent(node);
        return template;
    }

    /// <summary>The definitions of each layer value.</summary>
    public sealed class LayerVGOMap : SortedDictionary<int, VGOIdentifier[]>;
}
