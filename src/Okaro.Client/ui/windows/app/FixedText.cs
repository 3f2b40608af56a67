namespace Okaro.UI;

/// <summary>A text that is built in, for the screens that may show before the server's texts have come.</summary>
public readonly record struct FixedText(string English, string Persian)
{
    public static FixedText OK => Of("fixed.ok");

    /// <summary>The built-in text of a key of the start-up texts.</summary>
    public static FixedText Of(string key) => BuiltInTexts.Of(key);

    public static bool IsRightToLeft
    {
        get
        {
            // There is no current language before the manager exists.
            _ = LocalizationManager.Instance;
            return LocalizationManager.CurrentLanguage.Unicode;
        }
    }

    public string Text => IsRightToLeft ? Persian : English;
}
