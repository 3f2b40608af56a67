/*
 * Checks that a player's settings outlive the process and that application settings give way to
 * the caller's defaults. The first scenario changes language, sound and extra values, saves, quits
 * and launches again to read them back.
 */
using Okaro.Data.Localization;
using Okaro.Logic.AudioSystem;
using Okaro.Logic.GameManager;
using Okaro.Logic.UserSystem;
using Okaro.Testing;
using Okaro.UI;

namespace MeadowHold.Tests.Startup;

public sealed class SettingsTests
{
    /// <summary>
    /// Looked up anew at each use, because a relaunch puts other objects in place of those held
    /// before.
    /// </summary>
    private static Settings Settings => UserManager.Instance.Setting;

    [Fact]
    public void SavedSettingsComeBackAndTheNextLoadingScreenSpeaksTheirLanguage()
    {
        using var game = Game.Start(language: "en");
        // Picks the one language flagged as Unicode; Single throws if there were none or several.
        LocalizationManager.CurrentLanguage = LocalizationManager.Instance.Languages.Single(language =>
            language.Unicode
        );
        AudioManager.Instance.SetMute(true, AudioManager.SoundTypes.Music);
        Settings.SetAdditionalBoolean("GIG", true);
        Settings.SetAdditionalInteger("N", 7);
        Settings.SetAdditionalString("S", "سلام");
        Settings.Save();
        // Set after Save, so it must be lost: below it reads back as the default, false.
        Settings.SetAdditionalBoolean("GTG", true);
        game.Settle();

        game.Quit();
        game.Launch();
        // Asserted before the farm is reached, since the loading screen already has to speak the
        // saved language.
        Assert.True(FixedText.IsRightToLeft);
        game.ReachFarm();
        Assert.True(FixedText.IsRightToLeft);
        Assert.True(AudioManager.Instance.GetMute(AudioManager.SoundTypes.Music));
        Assert.False(AudioManager.Instance.GetMute(AudioManager.SoundTypes.Effect));
        Assert.Equal(
            (true, 7, "سلام", false),
            (
                Settings.GetAdditionalBoolean("GIG", false),
                Settings.GetAdditionalData("N", 0),
                Settings.GetAdditionalString("S", ""),
                Settings.GetAdditionalBoolean("GTG", false)
            )
        );

        game.Quit();
        // A language named at launch replaces the saved right-to-left one, and the restart that
        // follows names none, so it also has to have been kept.
        game.Launch(language: "en");
        game.ReachFarm();
        game.Restart();
        Assert.False(FixedText.IsRightToLeft);
    }

    [Fact]
    public void ApplicationSettingsFallBackOnTheCallersDefaults()
    {
        using var game = Game.Start();
        var settings = ApplicationSettingsManager.Instance;
        // The default is false, so true can only come from the settings themselves; the missing
        // key gives back the caller's 4.
        Assert.True(settings.Clan!.GetBoolean("E", false));
        Assert.Equal(4, settings.Chat!.GetInt32("Missing", 4));
        Assert.Null(settings.GetSettings("Missing"));
    }
}
