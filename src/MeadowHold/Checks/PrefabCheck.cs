using Okaro.Engine;
using Okaro.Server.Content;
using Okaro.UI;

namespace MeadowHold;

/// <summary>Makes every prefab once, and keeps what it made for other checks to look into.</summary>
internal sealed class PrefabCheck
{
    private static readonly string[] LayoutFolders = ["Prefabs/Windows", "Prefabs/Items"];

    private readonly HeadlessHost host;
    private readonly Dictionary<string, Node> made = [];

    public PrefabCheck(HeadlessHost host, TextTable? texts)
    {
        this.host = host;
        ClientPrefabs.IsKnownText = id => texts is null || texts.Find(id) is not null;

        // Under an inactive parent every field is set, but no hook runs: hooks need a running game.
        var shelf = new Node("Shelf", null, active: false);
        foreach (var path in YamlPrefab.SourceFor(ContentFolder.Of("prefabs")).Paths.Order(StringComparer.Ordinal))
            Try(path, prefab => made[path] = prefab.Instantiate(shelf));

        // Windows and cells look up their children when they are created, and log those that are missing.
        foreach (var path in LayoutFolders.SelectMany(Resources.List))
            Try(path, prefab => prefab.Instantiate().DestroyNow());
    }

    /// <summary>Lines that begin with file and line.</summary>
    public List<string> Faults { get; } = [];

    public IEnumerable<Node> Nodes => made.Values.SelectMany(Subtree);

    public static IEnumerable<Node> Subtree(Node root) => root.Children.SelectMany(Subtree).Prepend(root);

    public Node? Made(string path) => made.GetValueOrDefault(path);

    private void Try(string path, Action<Prefab> make)
    {
        if (Resources.Load<YamlPrefab>(path) is not { } prefab)
            return;
        try
        {
            make(prefab);
        }
        catch (PrefabException exception)
        {
            Faults.Add(exception.Message);
        }
        catch (IOException exception)
        {
            Faults.Add($"{prefab.FilePath}:1: {exception.Message}");
        }
        Faults.AddRange(host.TakeErrors().Select(error => $"{prefab.FilePath}:1: {error}"));
    }
}
