namespace Okaro.Logic.VGOSystem;

public sealed partial class SystemVGOsList
{
    /// <summary>The catalogue's own identifier, which has the definition's name.</summary>
    public VGOIdentifier GetVGOIdentifier(VGOIdentifier id) => GetVGO(id)?.Identifier ?? VGOIdentifier.Invalid;

    public VGOIdentifier GetVGOByName(string name) =>
        vgosIdentifier.FirstOrDefault(id => id.Name == name, VGOIdentifier.Invalid);

    /// <summary>The template of a definition. It is for reading only.</summary>
    public VGO? GetVGOLogicByID(int vgoID) => GetVGO(vgoID);

    public VLayer GetVGOLayerByIdentifier(VGOIdentifier id) => GetVGO(id)?.Layer ?? VLayer.Empty;

    public StringID GetVGONameByIdentifier(VGOIdentifier id) => GetVGO(id)?.Name ?? StringID.Empty;

    public StringID GetVGODescriptionByIdentifier(VGOIdentifier id) => GetVGO(id)?.Description ?? StringID.Empty;

    /// <summary>A new definition record, which the caller may change.</summary>
    public ISerializeObject? GetVGOSerializeData(VGOIdentifier vgoID)
    {
        if (GetVGO(vgoID) is not { } template)
            return null;
        var record = Serialization.CreateSerializer();
        template.Serialize(record);
        return record;
    }

    public bool VGOContainsVBehavior<T>(VGOIdentifier id)
        where T : VBehaviorBase => GetVGO(id)?.ContainsVBehavior<T>() ?? false;

    /// <summary>The catalogue's own array; null when the layer has no definition.</summary>
    public VGOIdentifier[]? GetVGOs(VLayer layer) => layersVGO.GetValueOrDefault(layer.Value);

    /// <summary>Null when one of the layers has no definition.</summary>
    public VGOIdentifier[]? GetVGOs(VLayer[]? layers) =>
        layers is { Length: > 0 } && layers.All(layer => layersVGO.ContainsKey(layer.Value))
            ? [.. layers.SelectMany(layer => layersVGO[layer.Value])]
            : null;

    /// <summary>Layer by layer, in ascending order of their values.</summary>
    public VGOIdentifier[] GetVGOs(VLayerMask mask) =>
        [.. layersVGO.Where(entry => mask.Contains(entry.Key)).SelectMany(entry => entry.Value)];

    /// <summary>The definitions that pass a filter such as "VBehaviorGridItem.RequiredLevel=5".</summary>
    public VGOIdentifier[] GetVGOs(string filterText)
    {
        var parts = filterText.Split('=');
        Development.Assert(parts.Length == 2, "FilterText must contain '=' character to check values with const value");
        if (parts.Length < 2)
            return [];

        var path = parts[0].Split('.');
        return
        [
            .. vgos.Where(template => PropertyPath.TextAt(template, path) == parts[1])
                .Select(template => template.Identifier),
        ];
    }

    public VGOIdentifier[] GetVGOIDsByLayer(VGOIdentifier[] list, VLayer layer) =>
        [.. list.Where(id => GetVGO(id)?.Layer == layer).Select(GetVGOIdentifier)];

    internal VGO? GetVGO(VGOIdentifier id) => templatesById.GetValueOrDefault(id);
}
