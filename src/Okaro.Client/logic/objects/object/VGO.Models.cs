/*
 * Loads an object's models and decides which one is shown. There is one base model and any number
 * of added ones, kept by path. Switching hides the others before it shows the chosen one, and
 * latestActiveModel remembers that choice for ActivateModel and DeactivateModel.
 */
namespace Okaro.Logic.VGOSystem;

public partial class VGO
{
    private const string MODELS_FOLDER = "VGOs/";

    private readonly ModelMap modelsMap = [];
    private Node? latestActiveModel;
    private Node? baseModel;

    /// <summary>
    /// If loading fails both fields become null, and SwitchToBaseModel then only hides the added
    /// models.
    /// </summary>
    public void SetBaseModel(string path) => latestActiveModel = baseModel = GetOrInstantiateModel(path);

    /// <summary>Loads a further model and keeps it hidden until it is switched to.</summary>
    public Node? AddModel(string path)
    {
        if (GetOrInstantiateModel(path) is not { } model)
            return null;
        // A path added before gives the same node again, which is hidden here even if it was being
        // shown.
        model.SetActive(false);
        return modelsMap[path] = model;
    }

    public void SwitchToBaseModel()
    {
        HideAddedModels();
        if (baseModel is not null)
            Show(baseModel);
    }

    public void SwitchModel(string path, bool scaleToBound)
    {
        if (path is null || !modelsMap.TryGetValue(path, out var model))
        {
            Development.Assert(false, "PrefabPath is not valid");
            return;
        }

        // The base model is hidden separately because SetBaseModel does not enter it in the map.
        baseModel?.SetActive(false);
        HideAddedModels();
        Show(model);
        // The grid's Y is the depth, so it goes to the third axis: bounds of 2 by 3 cells with
        // height 1 scale to (2, 1, 3). Otherwise the scale is set to one, which undoes an earlier
        // scaling.
        model.LocalScale = scaleToBound ? new Vector3(bounds.X, bounds.Height, bounds.Y) : Vector3.One;
    }

    public void ActivateModel() => latestActiveModel?.SetActive(true);

    public void DeactivateModel() => latestActiveModel?.SetActive(false);

    private void Show(Node model)
    {
        latestActiveModel = model;
        model.SetActive(true);
    }

    private void HideAddedModels()
    {
        foreach (var model in modelsMap.Values)
            model.SetActive(false);
    }

    private Node? GetOrInstantiateModel(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            Development.Assert(false, $"On [{Node.Name}] PrefabPath cannot be null");
            return null;
        }

        var model = modelsMap.GetValueOrDefault(path) ?? InstantiateModel(MODELS_FOLDER + path);
        model?.LocalPosition = Vector3.Zero;
        return model;
    }

    private Node? InstantiateModel(string resource)
    {
        if (AssetsManager.Instance.LoadPrefab(resource) is not { } prefab)
        {
            Development.Assert(false, $"On [{Node.Name}] PrefabPath [{resource}] doesn't exists");
            return null;
        }

        var model = prefab.Instantiate(Node);
        if (!model.IsAlive)
        {
            Development.Assert(
                false,
                $"On [{Node.Name}] it seems that you have the [{resource}], but it's an empty prefab"
            );
            return null;
        }

        // Keeps what follows the last slash: "VGOs/farm/barn" becomes "barn".
        model.Name = resource[(resource.LastIndexOf('/') + 1)..];
        return model;
    }

    /// <summary>The added models by their paths.</summary>
    public sealed class ModelMap : Dictionary<string, Node>;
}
