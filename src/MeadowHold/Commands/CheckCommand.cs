using Okaro.Engine;
using Okaro.Server.Content;
using Okaro.UI;

namespace MeadowHold;

/// <summary>Loads all content through the real loaders, and reports each fault.</summary>
internal static class CheckCommand
{
    /// <summary>Each check yields its faults, as lines that begin with file and line.</summary>
    private static readonly Func<IEnumerable<string>>[] Checks =
    [
        CheckServedData,
        CheckPrefabs,
        CheckLayouts,
        CheckScripts,
    ];

    public static int Run()
    {
        using var host = new HeadlessHost();
        GameStart.RegisterContent();
        string[] faults = [.. Checks.SelectMany(check => check().Concat(Logged(host))).Distinct()];
        foreach (string fault in faults)
            Console.Error.WriteLine(fault);
        Console.WriteLine(faults.Length == 0 ? "The content is sound." : $"Faults in the content: {faults.Length}");
        return faults.Length == 0 ? 0 : 1;
    }

    private static IEnumerable<string> CheckServedData() => FaultsOf(() => GameContent.Load(ContentFolder.Root));

    // Under an inactive parent every field is set, but no hook runs: hooks need a running game.
    private static IEnumerable<string> CheckPrefabs()
    {
        TextTable? texts = null;
        FaultsOf(() => texts = TextTable.Load(ContentFolder.Of("text")));
        ClientPrefabs.IsKnownText = id => texts is null || texts.Find(id) is not null;

        var shelf = new Node("Shelf", null, active: false);
        return Resources
            .List(YamlPrefab.Folder)
            .SelectMany(path => FaultsOf(() => Resources.Load<Prefab>(path)?.Instantiate(shelf).DestroyNow()));
    }

    // Windows and cells look up their children when they are created, and log those that are missing.
    private static IEnumerable<string> CheckLayouts() =>
        Resources
            .List("Prefabs/Windows")
            .Concat(Resources.List("Prefabs/Items"))
            .SelectMany(path => FaultsOf(() => Resources.Load<Prefab>(path)?.Instantiate().DestroyNow()));

    private static IEnumerable<string> CheckScripts()
    {
        GameContent? content = null;
        FaultsOf(() => content = GameContent.Load(ContentFolder.Root));
        return content is null
            ? []
            : FormulaCheck.FaultsOf(content).Concat(TimelineCheck.FaultsOf(content)).Select(fault => fault.ToString());
    }

    private static string[] FaultsOf(Action load)
    {
        try
        {
            load();
            return [];
        }
        catch (ContentException exception)
        {
            return [.. exception.Faults.Select(fault => fault.ToString())];
        }
        catch (Exception exception) when (exception is PrefabException or IOException)
        {
            return [exception.Message];
        }
    }

    private static IEnumerable<string> Logged(HeadlessHost host)
    {
        foreach (string error in host.TakeErrors())
            yield return error;
    }
}
