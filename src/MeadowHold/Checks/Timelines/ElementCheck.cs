using Okaro.Logic.DirectorSystem;
using Okaro.Server.Content;

namespace MeadowHold;

/// <summary>Finds the interface elements that a timeline points at or lets through, but that nothing is called.</summary>
internal static class ElementCheck
{
    public static IEnumerable<ContentFault> FaultsOf(GameContent content, PrefabCheck prefabs, SourceLine[] code)
    {
        var timelines = content[DataSetKind.Directors].Root;
        var filtered = timelines
            .ValuesOf(StateBasedTask.KEY_FILTERS)
            .SelectMany(filters => filters.Items)
            .Where(filter =>
                filter.Optional(StateBasedTask.FilterBase.KEY_TYPE_NAME)?.Text
                == typeof(StateBasedTask.NameFilter).FullName
            )
            .SelectMany(filter => filter.ValuesOf("N"));
        HashSet<string> names = ["", .. prefabs.Nodes.Select(node => node.Name)];

        // Cells are named as they are filled: by the code, after a definition, or with their number.
        bool MayBeGiven(string name) =>
            code.Length == 0
            || code.Any(line => line.Text.Contains($"\"{name.TrimEnd([.. "0123456789"])}", StringComparison.Ordinal))
            || content.Catalogue.All.Any(kind => kind.Name == name);

        return timelines
            .ValuesOf(ShowFlash.KEY_UI_ELEMENT_NAME)
            .Concat(filtered)
            .Where(name => !names.Contains(name.Text) && !MayBeGiven(name.Text))
            .Select(name => new ContentFault(name.Source, $"no prefab has an element '{name.Text}'"));
    }
}
