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

    /// <summary>Restores the profile's own copy of a known identity, so that either file can replace the other.</summary>
    internal static void Remember(string knownIdentifier)
    {
        if (Guid.TryParse(knownIdentifier, out _) && ReadIdentifier() != knownIdentifier)
            ProfileFile.Write(ID_FILE_NAME, identifier = knownIdentifier);
    }

    private static string? ReadIdentifier() =>
        Guid.TryParse(ProfileFile.Read(ID_FILE_NAME), out var id) ? id.ToString() : null;

    private static string LoadIdentifier()
    {
        if (ReadIdentifier() is { } stored)
            return stored;
        var fresh = Guid.NewGuid().ToString();
        ProfileFile.Write(ID_FILE_NAME, fresh);
        return fresh;
    }
}
