using System.Net;

namespace MeadowHold;

/// <summary>Where the servers keep their data and listen. Without a port, they take their usual one.</summary>
/// <param name="Neighbours">Whether the simulated neighbours live; they do unless switched off.</param>
internal sealed record ServeOptions(string Data, int? Port, IPAddress Listen, bool Neighbours = true)
{
    public static ServeOptions Parse(IEnumerable<string> arguments)
    {
        var options = new OptionReader(arguments, "--data", "--port", "--listen", "--neighbours");
        return new ServeOptions(
            Path.GetFullPath(options.Text("--data") ?? Path.Combine(PlayOptions.DefaultProfile, "shared-server")),
            options.Read("--port", "a number up to 65535", text => OptionReader.Number(text, 0, IPEndPoint.MaxPort)),
            options.Read(
                "--listen",
                "an IP address",
                text => IPAddress.TryParse(text, out var address) ? address : null
            ) ?? IPAddress.Loopback,
            options.Read<bool?>(
                "--neighbours",
                "on or off",
                text =>
                    text switch
                    {
                        "on" => true,
                        "off" => false,
                        _ => null,
                    }
            ) ?? true
        );
    }
}
