using System.Globalization;

namespace Okaro.Data.Localization;

/// <summary>The language of the screens that show before the player's settings have come from the server.</summary>
public static class StartLanguage
{
    private const string FILE_NAME = "language";

    private static readonly Language English = new(1, "English", Unicode: false);
    private static string? requested;

    static StartLanguage() => ProcessState.OnReset(() => (requested, Value) = (null, null));

    /// <summary>Null until <see cref="Choose"/> has been called.</summary>
    public static Language? Value { get; private set; }

    /// <summary>
    /// Takes the language asked for at launch ("en" or "fa"), which then becomes the player's setting. Without one it
    /// is the language last played in, else the system's, as for a new account.
    /// </summary>
    public static void Choose(string? code)
    {
        requested = code;
        Value = FromCode(code ?? ProfileFile.Read(FILE_NAME) ?? CultureInfo.CurrentUICulture.TwoLetterISOLanguageName);
    }

    /// <summary>The id of the language asked for at launch, once: after that the player's own choice holds.</summary>
    internal static int? TakeRequested()
    {
        int? id = requested is null ? null : FromCode(requested).ID;
        requested = null;
        return id;
    }

    internal static void Remember()
    {
        Value = LocalizationManager.CurrentLanguage;
        ProfileFile.Write(FILE_NAME, Value?.ID == English.ID ? "en" : "fa");
    }

    private static Language FromCode(string? code) => code == "fa" ? BuildSystemHelper.DEFAULT_LANGUAGE : English;
}
