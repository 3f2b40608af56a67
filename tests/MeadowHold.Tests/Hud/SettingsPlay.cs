/*
 * Extends Game with the taps, key strokes and checks that the settings tests share; OpenSettings
 * comes first, as the others act on what is then on screen.
 */
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Testing;

namespace MeadowHold.Tests.Hud;

/// <summary>The steps that the scenarios about the settings repeat.</summary>
internal static class SettingsPlay
{
    public static void OpenSettings(this Game game, params string[] buttons)
    {
        game.Tap("Setting_Button");
        foreach (var button in buttons)
            game.Tap(button);
    }

    /// <summary>
    /// Selecting and deleting first keeps the old text from mixing with the new.
    /// </summary>
    public static void Retype(this Game game, string field, string text)
    {
        game.Tap(field);
        game.Hit(Key.SelectAll);
        game.Hit(Key.Backspace);
        game.Type(field, text);
        game.Hit(Key.Enter);
    }

    public static bool CanPress(this Game game, string path) => game.Find(path).Get<Button>()!.Interactable;

    /// <summary>
    /// Looks the key up in the current language, so one call serves each language tested.
    /// </summary>
    public static void AssertToast(this Game game, string key) => Assert.NotNull(game.Label(Okaro.UI.UIText.Of(key)));

    public static void WaitForTimeOut(this Game game) => game.Wait(105.Seconds());
}
