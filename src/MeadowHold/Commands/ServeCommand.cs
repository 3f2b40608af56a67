namespace MeadowHold;

/// <summary>Runs the servers alone, until the process is told to stop.</summary>
internal static class ServeCommand
{
    public static int Run(ServeOptions options)
    {
        using var data = FolderLock.Take(options.Data, "data folder");
        // Pending: ServerHost: start it, print "listening on HOST:PORT", and wait for SIGINT or SIGTERM
        return 0;
    }
}
