namespace Okaro.UI;

/// <summary>
/// A server's name as the reader sees it: the built-in texts name the servers that the game knows in both languages,
/// also before the server's own texts have come, and any other keeps the name that its owner gave it, shown literally.
/// </summary>
public static class ServerNames
{
    private const string KEY_PREFIX = "server.";

    public static string Shown(string given) =>
        BuiltInTexts.Has(KEY_PREFIX + given) ? FixedText.Of(KEY_PREFIX + given).Text : UIText.Literal(given);
}
