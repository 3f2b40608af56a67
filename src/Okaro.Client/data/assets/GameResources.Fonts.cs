/*
 * Picks fonts by the current language and declares the resources behind their names. The language
 * properties go through LanguageFont, which chooses one of two names and lets Keep, shared with
 * the icons, hold the loaded font. The Get methods ask Assets directly for a fixed name, whatever
 * the language. CreateFontSource builds recipes for the same constants, so names and recipes have
 * to change together.
 */
using Okaro.Engine.UI;

namespace Okaro.Data.AssetsManagement;

public static partial class GameResources
{
    public const string PERSIAN_FONT_NAME = "IRAN Sans";
    public const string PERSIAN_BOLD_FONT_NAME = "IRANSans_Bold";
    public const string ENGLISH_FONT_NAME = "Chewy";
    /// <summary>
    /// An alias, so in English GameFontBold asks for "Chewy" and shares the Kept entry of GameFont.
    /// </summary>
    public const string ENGLISH_BOLD_FONT_NAME = ENGLISH_FONT_NAME;
    public const string SDF_PERSIAN_FONT_NAME = "IRAN Sans SDF";
    public const string SDF_ENGLISH_FONT_NAME = SDF_PERSIAN_FONT_NAME;
    public const string SDF_PERSIAN_BOLD_FONT_NAME = "IRANSans_Bold SDF";
    public const string SDF_ENGLISH_BOLD_FONT_NAME = SDF_PERSIAN_BOLD_FONT_NAME;
    public const string SDF_PERSIAN_FONT_NAME_OVERLAY = "IRAN Sans SDF Overlay";
    public const string SDF_ENGLISH_FONT_NAME_OVERLAY = SDF_PERSIAN_FONT_NAME_OVERLAY;
    public const string SDF_PERSIAN_BOLD_FONT_NAME_OVERLAY = "IRANSans_Bold SDF Overlay";
    public const string SDF_ENGLISH_BOLD_FONT_NAME_OVERLAY = SDF_PERSIAN_BOLD_FONT_NAME_OVERLAY;

    public static Font? GameFont => LanguageFont(PERSIAN_FONT_NAME, ENGLISH_FONT_NAME);
    public static Font? GameFontBold => LanguageFont(PERSIAN_BOLD_FONT_NAME, ENGLISH_BOLD_FONT_NAME);
    public static Font? SdfGameFont => LanguageFont(SDF_PERSIAN_FONT_NAME, SDF_ENGLISH_FONT_NAME);
    public static Font? SdfGameFontBold => LanguageFont(SDF_PERSIAN_BOLD_FONT_NAME, SDF_ENGLISH_BOLD_FONT_NAME);
    public static Font? SdfGameFontOverlay =>
        LanguageFont(SDF_PERSIAN_FONT_NAME_OVERLAY, SDF_ENGLISH_FONT_NAME_OVERLAY);
    public static Font? SdfGameFontBoldOverlay =>
        LanguageFont(SDF_PERSIAN_BOLD_FONT_NAME_OVERLAY, SDF_ENGLISH_BOLD_FONT_NAME_OVERLAY);

    public static Font? GetPersianFont() => Assets.LoadFont(PERSIAN_FONT_NAME);

    public static Font? GetEnglishFont() => Assets.LoadFont(ENGLISH_FONT_NAME);

    public static Font? SdfGetPersianFont() => Assets.LoadSdfFont(SDF_PERSIAN_FONT_NAME);

    public static Font? SdfGetEnglishFont() => Assets.LoadSdfFont(SDF_ENGLISH_FONT_NAME);

    /// <summary>Makes every font name a resource. They all stand for the game's one typeface.</summary>
    internal static RecipeSource CreateFontSource(string folder)
    {
        // One entry for each distinct string, seven in all; the aliased English names would only
        // repeat a key. A constant given a string of its own needs an entry here.
        Font[] fonts =
        [
            new(PERSIAN_FONT_NAME),
            new(PERSIAN_BOLD_FONT_NAME, Bold: true),
            new(ENGLISH_FONT_NAME),
            new(SDF_PERSIAN_FONT_NAME),
            new(SDF_PERSIAN_BOLD_FONT_NAME, Bold: true),
            new(SDF_PERSIAN_FONT_NAME_OVERLAY, DrawOnTop: true),
            new(SDF_PERSIAN_BOLD_FONT_NAME_OVERLAY, Bold: true, DrawOnTop: true),
        ];
        var source = new RecipeSource();
        // The name is appended as it is, so the folder must bring its own separator. Each pass has
        // its own font variable, so each recipe returns its own font.
        foreach (var font in fonts)
            source.Add(folder + font.Name, () => font);
        return source;
    }

    /// <summary>
    /// The language is read at each call, so a property follows a switch; a font already in Kept is
    /// not loaded again on switching back.
    /// </summary>
    private static Font? LanguageFont(string rightToLeftName, string otherName) =>
        Keep(
            LocalizationManager.CurrentLanguage.Unicode ? rightToLeftName : otherName,
            static name => Assets.LoadFont(name)
        );
}
