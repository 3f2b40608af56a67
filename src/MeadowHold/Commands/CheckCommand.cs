using Okaro.Engine;

namespace MeadowHold;

/// <summary>Loads all content through the real loaders, and reports each fault.</summary>
internal static class CheckCommand
{
    /// <summary>Each check yields its faults, as lines that begin with file and line.</summary>
    private static readonly Func<IEnumerable<string>>[] Checks =
    [
        // Pending: the checks of the served data, the texts and the prefabs
    ];

    public static int Run()
    {
        using var host = new HeadlessHost();
        string[] faults = [.. Checks.SelectMany(check => check().Concat(Logged(host))).Distinct()];
        foreach (string fault in faults)
            Console.Error.WriteLine(fault);
        Console.WriteLine(faults.Length == 0 ? "The content is sound." : $"Faults in the content: {faults.Length}");
        return faults.Length == 0 ? 0 : 1;
    }

    private static IEnumerable<string> Logged(HeadlessHost host)
    {
        foreach (string error in host.TakeErrors())
            yield return error;
    }
}
