namespace Okaro.Server;

/// <summary>Who has logged in on a connection.</summary>
/// <param name="Time">When they did.</param>
/// <param name="LastHeard">When the device made the last change that reached us before that.</param>
internal sealed record Login(string PlayerId, long Device, double Time, double LastHeard)
{
    /// <summary>The highest running number seen on the connection. A request below it was made before the login.</summary>
    public int HighestNumber { get; set; }
}
