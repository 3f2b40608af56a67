/*
 * Show fills a dropdown with the names of the available languages and selects the one in use. The
 * save button applies the chosen language and stores the settings only if it differs from the
 * current one, then closes in either case.
 */
namespace Okaro.UI.Windows;

/// <summary>Offers the languages that the game's texts come in.</summary>
public sealed class ChangeLanguageWindow : WindowBase
{
    private Dropdown languageSelectionDropdown = null!;
    private UIButton languageSaveButton = null!;
    private Language[] languages = [];

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        CloseControl = CloseControls.ByWorldTap;
        languages = LocalizationManager.Instance.Languages;
        languageSelectionDropdown.Options = [.. languages.Select(language => language.Name)];
        // FindIndex gives -1 when the current language is not in the list, and Max turns that into
        // the first entry.
        languageSelectionDropdown.Value = Math.Max(
            0,
            Array.FindIndex(languages, language => language.ID == LocalizationManager.CurrentLanguage.ID)
        );
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        languageSelectionDropdown = Child<Dropdown>("LanguageSelectionDropdown");
        languageSaveButton = Bind("LanguageSaveButton", OnChangeLanguageClick);
        Bind("CloseButton", Close);
    }

    private void OnChangeLanguageClick()
    {
        // The dropdown's value is an index into this array, so options and languages must keep the
        // same order.
        var chosen = languages[languageSelectionDropdown.Value];
        if (chosen.ID != LocalizationManager.CurrentLanguage.ID)
        {
            LocalizationManager.CurrentLanguage = chosen;
            UserManager.Instance.Setting.Save();
        }
        Close();
    }
}
