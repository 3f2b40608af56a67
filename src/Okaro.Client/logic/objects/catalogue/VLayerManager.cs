/*
 * Turns the layer records into an array of VLayer values and finds them by number or by mask.
 * LoadData looks up each name while it reads, which is why the localisation manager is a
 * prerequisite.
 */
using System.Globalization;

namespace Okaro.Logic.VGOSystem;

/// <summary>The layers that definitions belong to, with their names in the language of loading time.</summary>
public sealed class VLayerManager : WorldMonoBehaviorSingleton<VLayerManager>, IUpdatableSubSystem
{
    public const string KEY_VALUE = "V";

    private VLayer[] layers = [];

    public IReadOnlyList<IUpdatableSubSystem>? LoadDataPrerequisites => [LocalizationManager.Instance];

    public IReadOnlyList<DataRequestsInfo> DataRequests =>
        [new(SubSystemDataManager.VLayers, UpdatingStages.Loading, LogicProxy.Get_VLayers, LoadData, LoadData)];

    public IReadOnlyList<StateRequestsInfo>? StateRequests => null;

    public bool DataLoaded { get; private set; }

    public bool StateLoaded => true;

    public void LoadData(ISerializeObject data)
    {
        DataLoaded = true;
        layers = new VLayer[data.Count];
        for (var i = 0; i < layers.Length; i++)
        {
            // The key of a record is the text ID of the name, and the layer's number is inside it:
            // key "120" with V = 3 gives layer 3, named by text 120. A key that is not a number
            // throws.
            var name = LocalizationManager.Instance.Get(int.Parse(data[i], CultureInfo.InvariantCulture));
            layers[i] = new VLayer(name.Value, data.GetObject(data[i]).GetInt32(KEY_VALUE));
        }
    }

    /// <summary>
    /// If two records share a number, the earlier one is returned.
    /// </summary>
    public VLayer Get(int layer) => layers.FirstOrDefault(known => known.Value == layer, VLayer.Empty);

    public VLayer[] GetLayers(VLayerMask mask) => Array.FindAll(layers, layer => mask.Contains(layer));

    protected override void OnCreate()
    {
        base.OnCreate();
        SubSystemUpdater.Instance.Register(this);
    }
}
