/*
 * Drives the settings window as a player would, covering the name, e-mail address, picture,
 * language and sound, then reads the result from the screen, from the user's data and from the
 * recorded requests. Tests about lasting choices restart the game and read the values again. Tests
 * about failure make the server ignore or refuse a request before the button is tapped. The steps
 * for opening the settings, retyping a field and waiting for a time-out are extension methods from
 * SettingsPlay.
 */
using Okaro.Common;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.AudioSystem;
using Okaro.Logic.CoreLogic;
using Okaro.Logic.UserSystem;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.EventSystem;
using Okaro.Utilities.Extensions;

namespace MeadowHold.Tests.Hud;

/// <summary>Name, picture, language and sound.</summary>
public sealed class ProfileTests
{
    /// <summary>
    /// Raised by CountNameChange. The test framework builds a new instance for each test case, so
    /// it starts at zero without a reset.
    /// </summary>
    private int nameChanges;

    /// <summary>
    /// Looked up again at each use, so a read after Restart goes through the current UserManager
    /// and not through an object held from before.
    /// </summary>
    private static UserInfo Player => UserManager.Instance.User.Info;

    [Theory]
    [InlineData("en", "Rose Meadows", "فارسی", "فروشگاه")]
    [InlineData("fa", "نرگس‌خانم", "English", "Shop")]
    public void WhatThePlayerChoosesSurvivesARestart(string language, string name, string otherLanguage, string shop)
    {
        using var game = Game.Start(language: language);
        // Formatted in the starting language. The same number is formatted again after the switch
        // and must read differently, which shows that countdowns follow the language.
        var timer = 90_000.0.FormatCountdown();
        game.Tap("AvatarPanel");
        game.Tap(Avatar(game, 6));
        game.Screenshot("avatar");
        game.Tap("ConfirmAvatarButton");
        game.Screenshot("settings-profile");

        game.Tap("SetNameButton");
        game.Type("NameInputField", name);
        game.Type("EmailInputField", "rose@example.com");
        game.Screenshot("name");
        game.Tap("SetNameWindow/ConfirmButton");

        game.Tap("SettingMenuButton");
        game.Tap("MusicToggle");
        game.Screenshot("settings-sound");
        game.Tap("SettingWindow/CloseButton");

        game.OpenSettings("ChangeLanguageButton", "LanguageSelectionDropdown");
        game.Screenshot("language");
        // The option is picked by the text it shows, so the order of languages in the list does
        // not matter; First throws if none matches.
        game.Tap(
            game.FindAll("LanguageSelectionDropdown/Popup/Text")
                .First(node => node.Get<TextView>()!.Text == otherLanguage)
        );
        game.Tap("LanguageSaveButton");
        // UIText.Of answers in the language now in force, so the open window must have renewed its
        // title without a restart.
        Assert.Equal(UIText.Of("settings.title"), game.TextOf("SettingWindow/TitleText"));
        Assert.NotEqual(timer, 90_000.0.FormatCountdown());
        game.Tap(new Vector2(60, 450));
        Assert.Equal((name, shop), (game.TextOf("UserName_Text"), game.TextOf("Shop_Button")));

        // The same pair was checked before the restart: the first check shows that the choices
        // apply at once, this one that they are kept.
        game.Restart();
        Assert.Equal((name, shop), (game.TextOf("UserName_Text"), game.TextOf("Shop_Button")));
        Assert.Equal((6u, "rose@example.com"), (Player.AvatarIndex, Player.Email));
        Assert.True(AudioManager.Instance.GetMute(AudioManager.SoundTypes.Music));
        // Only the music switch was tapped, so the effects must still sound.
        Assert.False(AudioManager.Instance.GetMute(AudioManager.SoundTypes.Effect));
        game.AssertServerAgrees();
    }

    [Theory]
    [InlineData("en", "  Rose    Meadows ", "Rose Meadows")]
    [InlineData("fa", " نرگس    خانم  ", "نرگس خانم")]
    public void TheNameShowsAsTheServerKeptItAndOneThatShowsNothingIsNotSent(string language, string typed, string kept)
    {
        using var game = Game.Start(language: language);
        game.OpenSettings("SetNameButton");
        // Three blanks count as no name: the button is locked and the toast appears before
        // anything is confirmed.
        game.Retype("NameInputField", "   ");
        Assert.False(game.CanPress("ConfirmButton"));
        game.AssertToast("name.invalid");

        // Blanks at the ends go and a run of blanks inside becomes one, so "  Rose    Meadows " is
        // kept as "Rose Meadows".
        game.Retype("NameInputField", typed);
        game.Screenshot("name-blanks");
        game.Tap("ConfirmButton");
        game.Tap("SettingWindow/CloseButton");
        // Both the stored name and the label are compared, since a label left with the typed text
        // would differ from the stored one.
        Assert.Equal((kept, kept), (Player.Username, game.TextOf("UserName_Text")));
        game.Screenshot("name-kept");

        game.Restart();
        Assert.Equal(kept, game.TextOf("UserName_Text"));
        game.AssertServerAgrees();
    }

    // The version in the reader's digits and the server by its name in the reader's language, and the player's code by
    // the one name that the search gives it too.
    [Theory]
    [InlineData("en", "\nGame Server: Meadow", 1024, 768)]
    [InlineData("fa", "\nسرور: چمنزار", 1024, 768)]
    [InlineData("en", "\nGame Server: Meadow", 2560, 1080)]
    [InlineData("fa", "\nسرور: چمنزار", 2560, 1080)]
    public void TheFooterSpeaksTheReadersLanguage(string language, string server, int width, int height)
    {
        using var game = Game.Start(language: language);
        Screen.TakeShapeOf(width, height);
        game.OpenSettings();
        game.Wait(1.Seconds());
        var footer = game.Find("VersionText").Get<TextView>()!;
        // The text itself still holds the version as VERSION.ToString() writes it, as checked
        // below, so the reader's digits depend on this flag.
        Assert.True(footer.LocalNumerals);
        Assert.EndsWith(server, footer.Text);
        Assert.Contains(BuildSystemHelper.VERSION.ToString(), footer.Text);
        game.Screenshot($"settings-footer-{width}x{height}");
        // Read while the settings are open, to be compared with the hint of the friend search
        // after they are closed.
        var code = game.TextOf("Identity/Caption");
        game.Tap("SettingWindow/CloseButton");

        game.Tap("Friends_Button");
        game.Tap("AddFriendButton");
        // Letter case is ignored, so the two places may write the caption with different capitals.
        Assert.Contains(code, game.TextOf("SearchFriendInputField/Placeholder"), StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void ASwitchIsKeptWhenTheGameIsClosedWithTheSettingsOpen()
    {
        using var game = Game.Start();
        game.OpenSettings("SettingMenuButton", "SoundToggle");
        // No close button is tapped first, so the switch must be stored by something other than an
        // orderly closing of the window.
        game.Restart();
        Assert.True(AudioManager.Instance.GetMute(AudioManager.SoundTypes.Effect));
    }

    [Fact]
    public void ASlipKeepsTheAddressAndOnlyAnApprovedNameIsAnnounced()
    {
        using var game = Game.Start();
        // Added after the start, so name events raised while the game loads are not counted.
        EventManager.AddListener(Okaro.UI.Events.USERNAME_CHANGED, CountNameChange);
        game.OpenSettings("SetNameButton");
        game.Retype("NameInputField", "###");
        Assert.False(game.CanPress("ConfirmButton"));
        // The refused text stays in the field for the player to correct.
        Assert.Equal("###", game.TextOf("NameInputFilledText"));
        game.AssertToast("name.invalid");
        game.Retype("NameInputField", "Rose");
        game.Retype("EmailInputField", "rose@example.com");
        game.Tap("ConfirmButton");

        game.Tap("SetNameButton");
        game.Retype("EmailInputField", "rose@example");
        game.Tap("ConfirmButton");
        game.AssertToast("name.bad_email");
        // Two confirmations have been made and the count is 2, although the second had its address
        // refused; the player keeps the earlier address.
        Assert.Equal(("rose@example.com", 2), (Player.Email, nameChanges));

        // With no answer coming, the window must close by itself once the time-out has passed.
        game.Requests.Ignore("Set_User_Info");
        game.Tap("SetNameButton");
        game.Tap("ConfirmButton");
        game.WaitForTimeOut();
        Assert.False(game.Shows<SetNameWindow>());

        // The count is still 2 after this refusal, so neither the unanswered request nor the
        // rejected one announced a name.
        game.Requests.Answer("Set_User_Info", (int)UserOperationStatus.Rejected, 0);
        game.Tap("SetNameButton");
        game.Tap("ConfirmButton");
        Assert.Equal(2, nameChanges);
    }

    [Fact]
    public void AnUnconfirmedPictureLeavesNoMarkAndNothingIsSentWithoutAChange()
    {
        using var game = Game.Start();
        // Drops the requests recorded during the start, so that the counts at the end cover only
        // what this test does.
        game.Requests.Forget();
        game.Tap("AvatarPanel");
        game.Tap(Avatar(game, 17));
        game.Tap("AvatarSelectionWindow/CloseButton");
        game.Tap("ChangeAvatarButton");
        // Picture 17 was tapped but not confirmed. Reopened, the window must have exactly one
        // mark, and it must sit on picture 0, the one the player still has.
        Assert.Equal(Avatar(game, 0), Assert.Single(game.FindAll("SelectedIconImage")).Parent);
        Assert.All(game.FindAll("AvatarIconImage"), icon => Assert.NotNull(icon.Get<Image>()!.Sprite));

        // Confirms the picture already in use. Counts cannot be negative, so a sum of zero means
        // that neither kind of request was sent.
        game.Tap("ConfirmAvatarButton");
        game.Tap("SettingWindow/CloseButton");
        Assert.Equal(0, game.Requests.Count("Set_User_Info") + game.Requests.Count("Send_User_Settings_Data"));
    }

    [Fact]
    public void AnUnansweredChangeOfPictureClosesTheWindow()
    {
        using var game = Game.Start();
        game.Requests.Ignore("Set_User_Info");
        game.Tap("AvatarPanel");
        game.Tap(Avatar(game, 6));
        game.Tap("ConfirmAvatarButton");
        // The button stays locked while the answer is awaited, which keeps a second tap from
        // sending the change again.
        Assert.False(game.CanPress("ConfirmAvatarButton"));
        game.WaitForTimeOut();
        Assert.False(game.Shows<AvatarSelectionWindow>());
    }

    /// <summary>
    /// Takes pictures in the order of their nodes, counted from zero, so index 6 is the one stored
    /// as AvatarIndex 6. The selection window must be open, because the items are looked up under
    /// it.
    /// </summary>
    private static Node Avatar(Game game, int index) =>
        game.Find<AvatarSelectionWindow>().Node.GetAllInChildren<AvatarItem>()[index].Node;

    private void CountNameChange() => nameChanges++;
}
