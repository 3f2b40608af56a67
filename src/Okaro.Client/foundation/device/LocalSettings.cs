using System.Collections.Concurrent;

namespace Okaro.Utilities;

/// <summary>
/// What can differ between installations. A setting NAME comes from <see cref="Set"/>, else the environment variable
/// MEADOWHOLD_NAME, else a line "NAME=value" of settings.ini in the profile, else its default.
/// </summary>
public static class LocalSettings
{
    public const string FILE_NAME = "settings.ini";
    public const string MASTER_SERVERS = "MASTER_SERVERS";
    public const string FILE_KEY = "FILE_KEY";
    public const string FILE_IV = "FILE_IV";
    public const string GEOLOCATION_URL = "GEOLOCATION_URL";
    public const string REPORT_URL = "REPORT_URL";

    private const string VARIABLE_PREFIX = "MEADOWHOLD_";

    private static readonly ConcurrentDictionary<string, string?> Values = [];

    static LocalSettings() => ProcessState.OnReset(Values.Clear);

    /// <summary>The "host:port" addresses of the master balancers, separated by commas in the setting.</summary>
    public static string[] MasterServers
    {
        get => (Get(MASTER_SERVERS) ?? "127.0.0.1:17420").Split(',', StringSplitOptions.TrimEntries);
        set => Set(MASTER_SERVERS, string.Join(',', value));
    }

    /// <summary>The key of local files, in hexadecimal. Files written under another key can no longer be read.</summary>
    public static byte[] FileKey => Convert.FromHexString(Get(FILE_KEY) ?? "7a41e09c3f5bd268");

    public static byte[] FileVector => Convert.FromHexString(Get(FILE_IV) ?? "e3b85f1a06c94d27");

    /// <summary>A service that answers with the player's country. Unset, nobody is asked.</summary>
    public static string? GeolocationAddress => Get(GEOLOCATION_URL);

    /// <summary>The base address of the service that problem reports are meant for. Unset, it is empty.</summary>
    public static string ReportAddress => Get(REPORT_URL) ?? "";

    /// <summary>The value of a setting; null when it is unset or empty.</summary>
    public static string? Get(string name) => Values.GetOrAdd(name, Read) is { Length: > 0 } value ? value : null;

    /// <summary>Overrides a setting for this process.</summary>
    public static void Set(string name, string? value) => Values[name] = value;

    private static string? Read(string name) =>
        Environment.GetEnvironmentVariable(VARIABLE_PREFIX + name) ?? ReadFromFile(name);

    private static string? ReadFromFile(string name) =>
        ProfileFile
            .Read(FILE_NAME)
            ?.Split('\n')
            .Select(line => line.Split('=', 2, StringSplitOptions.TrimEntries))
            .LastOrDefault(parts => parts.Length == 2 && parts[0] == name)
            ?[1];
}
