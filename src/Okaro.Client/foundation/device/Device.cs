namespace Okaro.Utilities;

/// <summary>What a desktop computer answers where a phone would ask its operating system.</summary>
public static class Device
{
    public const string ID_FILE_NAME = "device-id";

    private static string? identifier;

    static Device() =>
        ProcessState.OnReset(() =>
        {
            identifier = null;
            InstalledPackages = [];
        });

    /// <summary>A GUID made once for the profile. The server finds the player's farm by it.</summary>
    public static string Identifier => identifier ??= LoadIdentifier();

    /// <summary>The package names of the installed phone apps: none, unless a host says otherwise.</summary>
    public static IReadOnlyList<string> InstalledPackages { get; set; } = [];

    /// <summary>Restores the other copies of a known identity, so that any one of the files can replace the rest.</summary>
    internal static void Remember(string knownIdentifier)
    {
        if (Guid.TryParse(knownIdentifier, out _))
            Keep(identifier = knownIdentifier);
    }

    /// <summary>The profile's copy, else the spare one that outlives the profile.</summary>
    private static string? ReadIdentifier() =>
        ParseIdentifier(ProfileFile.Read(ID_FILE_NAME))
        ?? ParseIdentifier(ProfileFile.ReadIn(Application.SparePath, ID_FILE_NAME));

    private static string? ParseIdentifier(string? text) => Guid.TryParse(text, out var id) ? id.ToString() : null;

    private static string LoadIdentifier()
    {
        var known = ReadIdentifier() ?? Guid.NewGuid().ToString();
        Keep(known);
        return known;
    }

    private static void Keep(string id)
    {
        ProfileFile.Write(ID_FILE_NAME, id);
        ProfileFile.WriteIn(Application.SparePath, ID_FILE_NAME, id);
    }
}
