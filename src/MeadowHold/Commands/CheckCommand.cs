namespace MeadowHold;

/// <summary>Loads all content through the real loaders, and reports each fault.</summary>
internal static class CheckCommand
{
    public static int Run()
    {
        var faults = ContentCheck.Run();
        foreach (var fault in faults)
            Console.Error.WriteLine(fault);
        Console.WriteLine(faults.Length == 0 ? "The content is sound." : $"Faults in the content: {faults.Length}");
        return faults.Length == 0 ? 0 : 1;
    }
}
