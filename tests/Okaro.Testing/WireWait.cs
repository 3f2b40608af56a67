using Okaro.Data.Network;

namespace Okaro.Testing;

/// <summary>Lets real I/O and background work finish between frames, so that a busy machine costs no game time.</summary>
public static class WireWait
{
    // Only a hang gets this far.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>Blocks until only another frame can make anything happen. Call it after every frame.</summary>
    public static void WaitUntilQuiet(this ServerHost server)
    {
        if (!SpinWait.SpinUntil(() => server.IsQuiet(NetworkManager.Traffic) && !ThreadSystem.IsWorking, Patience))
            throw new TimeoutException($"The wire never fell quiet: {NetworkManager.Traffic}");
    }
}
