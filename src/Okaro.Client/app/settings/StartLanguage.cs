namespace Okaro.Data.Localization;

/// <summary>The language of the screens that show before the player's settings have come from the server.</summary>
public static class StartLanguage
{
    private const string FILE_NAME = "language";

    private static readonly Language English = new(1, "English", Unicode: false);
    private static string? requested;

    static StartLanguage() => ProcessState.OnReset(() => requested = null);

    /// <summary>The language asked for at launch, else the one last played in, else the build's.</summary>
    public static Language Value => FromCode(requested ?? ProfileFile.Read(FILE_NAME));

    /// <summary>Asks for "en" or "fa", whatever the player's settings say. It then becomes the player's setting.</summary>
    public static void Request(string? code) => requested = code;

    /// <summary>The id of the language asked for at launch, once: after that the player's own choice holds.</summary>
    internal static int? TakeRequested()
    {
        int? id = requested is null ? null : FromCode(requested).ID;
        requested = null;
        return id;
    }

    internal static void Remember() =>
        ProfileFile.Write(FILE_NAME, LocalizationManager.CurrentLanguage.ID == English.ID ? "en" : "fa");

    private static Language FromCode(string? code) => code == "en" ? English : BuildSystemHelper.DEFAULT_LANGUAGE;
}
