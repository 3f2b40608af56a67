/*
 * Judges from the machine's network interfaces whether a VPN is running. IsVPNActive takes the
 * adapters from ListInterfaces, which can be replaced from outside, and needs one adapter that
 * both looks like a VPN and is in use. A process reset puts the system's own list back and forgets
 * the instance.
 */
using System.Net;
using System.Net.NetworkInformation;

namespace Okaro.UI;

/// <summary>Tells whether a VPN's network interface is up.</summary>
public sealed class VPNDetector : WorldMonoBehavior
{
    /// <summary>
    /// Looked for anywhere in an adapter's description, with case respected: "tun" is found in
    /// "tun0" but not in "TUN".
    /// </summary>
    private static readonly string[] VPNProtocol =
    [
        "TAP-Windows Adapter",
        "Software Loopback Interface",
        "NextVPN",
        "tun",
    ];

    static VPNDetector() => ProcessState.OnReset(() => (Instance, ListInterfaces) = (null, ListSystemInterfaces));

    public static VPNDetector? Instance { get; private set; }

    /// <summary>Lists the machine's interfaces; none when it has no network.</summary>
    public static Func<IEnumerable<Adapter>> ListInterfaces { get; set; } = ListSystemInterfaces;

    /// <summary>No VPN can come between the game and a server on loopback.</summary>
    public static bool IsServerOnThisMachine => LocalSettings.MasterServers.All(IsLoopback);

    public bool IsVPNActive() => ListInterfaces().Any(adapter => LooksLikeVPN(adapter) && IsInUse(adapter));

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }

    private static bool LooksLikeVPN(Adapter adapter) =>
        adapter.Type is NetworkInterfaceType.Tunnel or NetworkInterfaceType.Ppp
        || VPNProtocol.Any(adapter.Description.Contains);

    /// <summary>
    /// Unknown counts as in use, since tun interfaces on Linux commonly report it. A loopback
    /// adapter is turned away here even when its description matched.
    /// </summary>
    private static bool IsInUse(Adapter adapter) =>
        adapter
            is { Status: OperationalStatus.Up or OperationalStatus.Unknown, Type: not NetworkInterfaceType.Loopback };

    private static bool IsLoopback(string address) =>
        address[..Math.Max(address.LastIndexOf(':'), 0)] is var host
        && (host == "localhost" || (IPAddress.TryParse(host, out var ip) && IPAddress.IsLoopback(ip)));

    private static IEnumerable<Adapter> ListSystemInterfaces()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable()
                ?
                [
                    .. NetworkInterface
                        .GetAllNetworkInterfaces()
                        .Select(found => new Adapter(
                            found.Description,
                            found.NetworkInterfaceType,
                            found.OperationalStatus
                        )),
                ]
                : [];
        }
        catch (NetworkInformationException)
        {
            // A failed query counts as having no interfaces, so IsVPNActive answers false instead
            // of throwing.
            return [];
        }
    }

    public readonly record struct Adapter(string Description, NetworkInterfaceType Type, OperationalStatus Status);
}
