namespace Okaro.Testing;

public sealed partial class Game
{
    /// <summary>The active node at a path such as "ShopWindow/CloseButton". Each name may lie any depth below the last.</summary>
    public Node Find(string path) =>
        FindAll(path).FirstOrDefault() ?? throw new ScenarioException($"Nothing on screen is at \"{path}\".");

    public IReadOnlyList<Node> FindAll(string path)
    {
        var names = path.Split('/');
        var found = Scene.Roots.SelectMany(ActiveNodes).Where(node => node.Name == names[0]);
        foreach (var name in names[1..])
            found = found.SelectMany(node => ActiveNodes(node).Skip(1)).Where(node => node.Name == name);
        return [.. found.Distinct()];
    }

    public bool Shows(string path) => FindAll(path).Count > 0;

    /// <summary>The active window, or any other component, of that class.</summary>
    public T Find<T>()
        where T : class =>
        Scene.FindComponent<T>() ?? throw new ScenarioException($"No {typeof(T).Name} is on screen.");

    public bool Shows<T>()
        where T : class => Scene.FindComponent<T>() is not null;

    /// <summary>The text at a path, or the first one below it.</summary>
    public string TextOf(string path) =>
        Find(path).GetInChildren<TextView>()?.Text ?? throw new ScenarioException($"There is no text at \"{path}\".");

    /// <summary>The first visible text that contains these words, to tap a button by its label.</summary>
    public Node Label(string words) =>
        VisibleTexts().FirstOrDefault(text => text.Text.Contains(words))?.Node
        ?? throw new ScenarioException($"No text on screen says \"{words}\".");

    /// <summary>The picture of an item or building that a pointer can reach, or else the first that is shown.</summary>
    public Node Icon(string name)
    {
        var shown = Scene
            .FindComponents<Image>()
            .Where(image => image.Sprite?.Name.Split('/')[^1] == name)
            .Select(image => image.Node)
            .ToList();
        return shown.Find(node => FreePointOnInterface(node) is not null)
            ?? shown.FirstOrDefault()
            ?? throw new ScenarioException($"No icon of {name} is on screen.");
    }

    /// <summary>The objects on the map that have the definition of that name.</summary>
    public IReadOnlyList<VGO> Objects(string definition) =>
        [.. MapLoader.Instance.OnMapVGOs.Where(vgo => vgo.Identifier.Name == definition)];

    public VGO Object(string definition) =>
        Objects(definition).FirstOrDefault() ?? throw new ScenarioException($"There is no {definition} on the map.");

    private static IEnumerable<Node> ActiveNodes(Node node) =>
        node.ActiveSelf ? node.Children.SelectMany(ActiveNodes).Prepend(node) : [];

    /// <summary>The node, its parent, and so on up to its root.</summary>
    public static IEnumerable<Node> Lineage(Node? node)
    {
        for (; node is not null; node = node.Parent)
            yield return node;
    }

    public static string PathOf(Node? node) => string.Join('/', Lineage(node).Reverse().Select(step => step.Name));

    private static bool IsFadedOut(Node node) => Lineage(node).Any(step => step.Get<OpacityGroup>() is { Alpha: 0 });

    private static IEnumerable<TextView> VisibleTexts() =>
        Scene
            .FindComponents<TextView>()
            .Where(text =>
                text.Enabled
                && text.Color.A > 0
                && !IsFadedOut(text.Node)
                && Canvas.ScreenRectOf(text.Node).Overlaps(new Rect(Vector2.Zero, Screen.Size))
            );
}
