/*
 * Compiles the lower-case keys of a prefab's node into one combined step. Compile walks the table
 * in the table's order and chains a step for each key that has a value. Texts are parsed at that
 * point, so the resulting step only writes ready values to a node. The order matters: a named
 * anchor also changes pivot and size, so the keys for those two come later and win.
 */
namespace Okaro.Engine;

/// <summary>The lower-case keys of a prefab's node: its pose, its rectangle and its switches.</summary>
internal static class NodeProperties
{
    // In the order in which they are applied, whatever their order in the file.
    private static readonly OrderedDictionary<string, Func<PrefabText, NodeStep>> Compilers = new()
    {
        ["active"] = text => Activity(PrefabValues.Read<bool>(text)),
        ["layer"] = text => Set(Layer(text), (node, layer) => node.Layer = layer),
        ["order"] = text => Set(PrefabValues.Read<int>(text), (node, index) => node.SiblingIndex = index),
        ["anchor"] = Anchor,
        ["pivot"] = text => Set(PrefabValues.Read<Vector2>(text), (node, pivot) => node.Pivot = pivot),
        ["inset"] = Inset,
        ["size"] = text => Set(PrefabValues.Read<Vector2>(text), (node, size) => node.SizeDelta = size),
        ["pos"] = text => Set(PrefabValues.Read<Vector2>(text), (node, at) => node.AnchoredPosition = at),
        ["position"] = text => Set(PrefabValues.Read<Vector3>(text), (node, at) => node.LocalPosition = at),
        ["rotation"] = text => Set(PrefabValues.Read<Quaternion>(text), (node, turn) => node.LocalRotation = turn),
        ["scale"] = text => Set(PrefabValues.Read<Vector3>(text), (node, scale) => node.LocalScale = scale),
    };

    /// <summary>
    /// Two numbers are a single point for both corners; four are the lower corner's x and y, then
    /// the upper corner's.
    /// </summary>
    private static readonly Dictionary<string, float[]> NamedAnchors = new()
    {
        ["center"] = [0.5f, 0.5f],
        ["left"] = [0f, 0.5f],
        ["right"] = [1f, 0.5f],
        ["top"] = [0.5f, 1f],
        ["bottom"] = [0.5f, 0f],
        ["top-left"] = [0f, 1f],
        ["top-right"] = [1f, 1f],
        ["bottom-left"] = [0f, 0f],
        ["bottom-right"] = [1f, 0f],
        ["fill"] = [0f, 0f, 1f, 1f],
        ["fill-top"] = [0f, 1f, 1f, 1f],
        ["fill-bottom"] = [0f, 0f, 1f, 0f],
        ["fill-left"] = [0f, 0f, 0f, 1f],
        ["fill-right"] = [1f, 0f, 1f, 1f],
        ["fill-width"] = [0f, 0.5f, 1f, 0.5f],
        ["fill-height"] = [0.5f, 0f, 0.5f, 1f],
    };

    public static bool Has(string key) => Compilers.ContainsKey(key);

    public static NodeStep? Compile(PrefabText node)
    {
        NodeStep? steps = null;
        foreach (var (key, compile) in Compilers)
        {
            // A key that is absent or left empty adds no step, so the node keeps what a used
            // prefab gave it.
            if (node[key] is { IsNothing: false } value)
                steps += compile(value);
        }
        // Null when no key was set, which the caller can still add to its chain, as adding a null
        // delegate changes nothing.
        return steps;
    }

    private static NodeStep Set<T>(T value, Action<Node, T> set) => (node, _) => set(node, value);

    private static NodeStep Activity(bool active) =>
        (node, build) =>
        {
            // The root has to stay inactive until the links are set, so its wish is only noted
            // here and PrefabBuild.Finish carries it out.
            if (node == build.Root)
                build.RootActive = active;
            else
                node.SetActive(active);
        };

    private static int Layer(PrefabText text) =>
        SceneLayers.IndexOf(text.Text) is >= 0 and var layer
            ? layer
            : throw text.Fault($"unknown layer \"{text.Text}\"");

    private static NodeStep Anchor(PrefabText text)
    {
        bool named = text.IsScalar;
        // An unknown name becomes an empty array and so fails the length check below. A lone
        // number is a scalar too, so it is looked up as a name and fails the same way.
        float[] numbers = named ? NamedAnchors.GetValueOrDefault(text.Text) ?? [] : text.Numbers;
        if (numbers.Length is not (2 or 4))
            throw text.Fault("an anchor is a name such as top-left or fill, or two or four numbers");

        // Counting the second pair from the end serves both lengths: with two numbers it is the
        // first pair again, so both corners coincide.
        var (min, max) = (new Vector2(numbers[0], numbers[1]), new Vector2(numbers[^2], numbers[^1]));
        return (node, _) =>
        {
            (node.AnchorMin, node.AnchorMax) = (min, max);
            // Anchors given as numbers leave pivot and size alone; only names adjust them.
            if (!named)
                return;
            // The pivot goes to the middle of the anchors: top-left gives (0, 1), fill gives (0.5,
            // 0.5).
            node.Pivot = (min + max) / 2f;
            // Drops the size along each stretched axis and keeps it along the others: fill-top
            // spans (1, 0), so the factor is (0, 1) and only the height stays.
            node.SizeDelta *= Vector2.One - (max - min);
        };
    }

    private static NodeStep Inset(PrefabText text)
    {
        var (min, max) = text.Numbers switch
        {
            [var all] => (new Vector2(all, all), new Vector2(all, all)),
            [var sides, var ends] => (new Vector2(sides, ends), new Vector2(sides, ends)),
            [var left, var bottom, var right, var top] => (new Vector2(left, bottom), new Vector2(right, top)),
            _ => throw text.Fault("an inset is one, two or four numbers"),
        };
        return (node, _) =>
        {
            node.FillParent();
            // The upper corner is negated because an inset points inwards: a single 10 gives
            // offsets of (10, 10) and (-10, -10).
            node.SetOffsets(min, -max);
        };
    }
}
