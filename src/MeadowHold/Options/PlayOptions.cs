using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace MeadowHold;

/// <summary>How the game is to be started. Without a server's address, it runs one of its own.</summary>
internal sealed record PlayOptions(
    string Profile,
    string? Language = null,
    (int Width, int Height)? Size = null,
    DnsEndPoint? Server = null
)
{
    private const int SmallestSide = 160;
    private const int LargestSide = 8192;

    /// <summary>The game's place in the system's data folder for applications.</summary>
    public static string DefaultProfile =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "MeadowHold"
        );

    /// <summary>
    /// Where the device's identity is kept a third time, outside the profile, so that clearing the profile does not lose
    /// the farm. Each profile has its own.
    /// </summary>
    public string SpareFolder =>
        Environment.GetFolderPath(
            Environment.SpecialFolder.ApplicationData,
            Environment.SpecialFolderOption.DoNotVerify
        )
            is { Length: > 0 } settings
            ? Path.Combine(
                settings,
                "MeadowHold",
                "profiles",
                Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Profile)))[..16]
            )
            : "";

    public static PlayOptions Parse(IEnumerable<string> arguments)
    {
        var options = new OptionReader(arguments, "--profile", "--language", "--size", "--server");
        return new PlayOptions(
            Path.GetFullPath(options.Text("--profile") ?? DefaultProfile),
            options.Read("--language", "en or fa", text => text is "en" or "fa" ? text : null),
            options.Read("--size", "WIDTHxHEIGHT, such as 1280x720", ParseSize),
            options.Read("--server", "HOST:PORT", ParseServer)
        );
    }

    private static (int, int)? ParseSize(string text) =>
        text.Split('x').Select(side => OptionReader.Number(side, SmallestSide, LargestSide)).ToArray()
            is [{ } width, { } height]
            ? (width, height)
            : null;

    private static DnsEndPoint? ParseServer(string text)
    {
        int colon = text.LastIndexOf(':');
        string host = text[..Math.Max(colon, 0)].Trim('[', ']');
        return host != "" && OptionReader.Number(text[(colon + 1)..], 1, IPEndPoint.MaxPort) is { } port
            ? new DnsEndPoint(host, port)
            : null;
    }
}
