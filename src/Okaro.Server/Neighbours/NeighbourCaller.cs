using System.Net;

namespace Okaro.Server.Neighbours;

/// <summary>A neighbour, asking for a rule at the time of a slot. They have no device and no connection.</summary>
internal sealed class NeighbourCaller(World world, string playerId, double time)
    : Caller(world, new Login(playerId, NoDevice, time, 0, time), Detached.Session)
{
    private const long NoDevice = 0;

    /// <summary>The connection that a neighbour does not have: nothing can be pushed to it, or closed.</summary>
    private sealed class Detached : IClientSession
    {
        public static readonly Detached Session = new();

        public object? State
        {
            get => null;
            set { }
        }

        public IPAddress RemoteAddress => IPAddress.None;
        public string ChatAddress => "";

        public void Push() { }

        public void Close() { }
    }
}
