/*
 * Walks a prefab's mapping recursively and chains one delegate that builds the node and everything
 * below it. Compile sets up the parameters, and CompileNode adds the steps in a fixed order: used
 * prefab, removals, node properties, components, children. Later steps thus see and override what
 * earlier ones made. Faults in the text are thrown while compiling, whereas a missing node or
 * removal target shows only when the steps run, and is logged.
 */
namespace Okaro.Engine;

/// <summary>Turns a prefab file into the steps that build it, and finds its faults on the way.</summary>
internal sealed class PrefabCompiler
{
    private static readonly string[] StructureKeys = ["params", "use", "with", "remove", "children"];

    /// <summary>
    /// The prefabs being compiled at the moment, outermost first; CompileUse checks it to stop a
    /// cycle.
    /// </summary>
    private readonly List<YamlPrefab> inUse = [];

    public NodeStep Compile(YamlPrefab prefab, PrefabText? arguments = null)
    {
        var parameters = new Dictionary<string, PrefabText>();
        var root = new PrefabText(prefab.Parsed.Root, prefab.FilePath, parameters);
        // Fills the dictionary that root already holds, so the defaults are in place before
        // CompileNode resolves any "$name".
        foreach (var (name, fallback) in root["params"]?.Entries ?? [])
            parameters[name.Text] = fallback;
        // Only declared parameters may be passed. A value keeps the file and parameters of the
        // caller, so its faults point there.
        foreach (var (name, value) in arguments?.Entries ?? [])
            parameters[name.Text] = parameters.ContainsKey(name.Text)
                ? value
                : throw name.Fault($"{prefab.Name} has no parameter \"{name.Text}\"");

        inUse.Add(prefab);
        var steps = CompileNode(root);
        inUse.Remove(prefab);
        return steps;
    }

    private NodeStep CompileNode(PrefabText text)
    {
        // An empty step to start from, so that even a node without keys yields a delegate that can
        // be called.
        NodeStep steps = static (_, _) => { };
        if (text["use"] is { } used)
            steps += CompileUse(used, text["with"]);
        foreach (var name in text["remove"]?.Items ?? [])
            steps += CompileRemoval(name);

        steps += NodeProperties.Compile(text);
        foreach (var (key, value) in text.Entries)
        {
            // An upper-case first letter marks a component. The other keys are handled outside
            // this loop, which only rejects those that nobody knows.
            if (key.Text is [>= 'A' and <= 'Z', ..])
                steps += ComponentRecipe.Compile(key, value);
            else if (!StructureKeys.Contains(key.Text) && !NodeProperties.Has(key.Text))
                throw key.Fault($"unknown key \"{key.Text}\"");
        }

        foreach (var (path, child) in text["children"]?.Entries ?? [])
            steps += CompileChild(path, CompileNode(child));
        return steps;
    }

    /// <summary>
    /// The cycle check must stand before the recursive Compile, or a prefab that uses itself would
    /// recurse without end.
    /// </summary>
    private NodeStep CompileUse(PrefabText name, PrefabText? arguments) =>
        Resources.Load<Prefab>($"{YamlPrefab.Folder}/{name.Text}") switch
        {
            null => throw name.Fault($"unknown prefab \"{name.Text}\""),
            YamlPrefab file when inUse.Contains(file) => throw name.Fault($"\"{name.Text}\" uses itself"),
            YamlPrefab file => Compile(file, arguments),
            var built => built.Apply,
        };

    private static NodeStep CompileRemoval(PrefabText text)
    {
        string name = text.Text;
        return (node, _) =>
        {
            // A child is tried before a component type, so a child wins if both have the name.
            if (node.Find(name) is { } child)
                child.DestroyNow();
            else if (ComponentTypes.Find(name) is { } type && node.Get(type) is { } component)
                component.DestroyNow();
            else
                Log.Error(text.Fault($"there is no \"{name}\" to remove").Message);
        };
    }

    private static NodeStep CompileChild(PrefabText path, NodeStep fill)
    {
        int slash = path.Text.LastIndexOf('/');
        string? above = slash < 0 ? null : path.Text[..slash];
        // "Panel/Slot#3" is split into the parent path "Panel", the name "Slot" and the occurrence
        // 2.
        var (name, occurrence) = NumberedName.Parse(path.Text[(slash + 1)..]);
        return (node, build) =>
        {
            // Parent and child are looked up when the step runs, so a child brought by a used
            // prefab is filled further instead of made twice.
            if ((above is null ? node : node.Find(above)) is not { } parent)
                Log.Error(path.Fault($"there is no node \"{above}\"").Message);
            else
                fill(
                    parent.Children.Where(child => child.Name == name).ElementAtOrDefault(occurrence)
                        ?? new Node(name, parent),
                    build
                );
        };
    }
}
