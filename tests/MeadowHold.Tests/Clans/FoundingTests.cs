/*
 * Drives the founding form of the clan hall and checks the purse and the clan after each outcome.
 * A successful founding is compared on the page, in the clan data and with the server, then again
 * after a restart. The other cases stop the founding on the device, have it refused by a scripted
 * answer, or have the server refuse it after the window has closed. Another test compares the
 * owner's edit form with the founding form. Where coins are at stake the player starts with 5000,
 * so the purse must end at that sum or at that sum less the price.
 */
using Okaro.Engine;
using Okaro.Logic.ClanSystem;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using static MeadowHold.Tests.Clans.ClanScenes;

namespace MeadowHold.Tests.Clans;

/// <summary>Founding a clan against the real server.</summary>
public sealed class FoundingTests
{
    /// <summary>
    /// The name carries a zero-width non-joiner, U+200C, between its two words. Comparing the whole
    /// string on the clan's page, before and after the restart, shows that this invisible character
    /// is neither stripped nor replaced on the way.
    /// </summary>
    private const string PersianName = "باغ\u200Cسبز";

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AFounderChoosesAFlagAndLandsOnTheNewClansPageHavingPaidOnBothEnds(string language)
    {
        using var game = WithNeighbours(language, player => player.Level(10).Coins(5000));
        var window = OpenHall(game);
        // The search has rows before anything is typed, so these are suggestions and not the
        // result of a query.
        Assert.NotEmpty(window.SearchRows);
        game.Screenshot("clan-suggestions");

        game.Tap("CreateClanMenuButton");
        game.Tap("EditFlagButton");
        game.Tap("RandomFlagButton");
        // The random flag is kept before it is edited, as the later check needs the background
        // that was drawn and not the current one.
        var drawn = window.SelectedFlag;
        // The step goes down from a background above 0 and up from 0, so a draw of 0 never asks
        // for one below it. A draw of 4 takes the previous button, a draw of 0 the next one.
        game.Tap(drawn.Background > 0 ? "PrevBackgroundButton" : "NextBackgroundButton");
        game.Tap("SymbolPurpleColorButton");
        Assert.NotEqual(drawn.Background, window.SelectedFlag.Background);
        // The expected red channel is 172 / 255 = 0.6745098, compared to four decimal places
        // because the tint is held as floating point.
        Assert.Equal(0.6745098f, window.SelectedFlag.Tint.R, 4);
        game.Tap("ClanFlagPreviewButton");
        game.Type("NameInputField", PersianName);
        game.Type("DescriptionInputField", "ما گندم می‌کاریم");
        game.Tap("CreateClanButton");
        game.Settle();

        var price = ClanManager.Instance.CreateClanPrice.Amount;
        Assert.Equal(ClanWindow.WindowState.Cropguild, window.Tab);
        Assert.Equal(PersianName, game.TextOf("CropguildNameText"));
        Assert.Equal(5000 - price, game.Coins);
        // The form's choice is compared with the clan's own data, which shows that the edited
        // background was sent and not the one first drawn.
        Assert.Equal(window.SelectedFlag.Background, ClanManager.Instance.ClanInfo!.Flag!.BackgroundIndex);
        game.Screenshot("clan-founded");
        game.AssertServerAgrees();

        game.Restart(kill: true);
        game.AssertServerAgrees();
        OpenHall(game);
        Assert.Equal(PersianName, game.TextOf("CropguildNameText"));
        Assert.Equal(5000 - price, game.Coins);
    }

    /// <summary>
    /// The owner's edit form asks no price and offers no search for a clan, whose rows would stand empty or make no
    /// sense there; once the owner has left, the founding form shows both again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Interface.WholeWindowTests.EndsOfTheRange), MemberType = typeof(Interface.WholeWindowTests))]
    public void TheOwnersEditFormShowsNoPriceAndNoSearchWhichTheFoundingFormShows(
        int width,
        int height,
        string language
    )
    {
        using var game = Game.Start(player => player.Level(12).Coins(5000), language);
        Screen.TakeShapeOf(width, height);
        var window = Found(game, "Cropland");
        game.Tap("EditClanButton");
        game.Settle();
        Assert.Equal(ClanWindow.WindowState.EditClan, window.Tab);
        // The three flags are read in one tuple so that a failure reports them together: the
        // confirm button shows, while the price row and the way to the search do not.
        Assert.Equal(
            (true, false, false),
            (game.Shows("EditClanConfirmButton"), game.Shows("PriceRow"), game.Shows("JoinAClanButton"))
        );
        game.Screenshot($"clan-edit-form-{width}x{height}");

        // The owner is the only member here, so leaving brings the same window back to a clanless
        // player, whose founding form is then opened.
        game.Tap("CropguildMenuButton");
        game.Tap("LeaveClanButton");
        game.Tap("ConfirmLeaveClanButton");
        game.Settle();
        game.Tap("CreateClanMenuButton");
        Assert.Equal(
            (true, true, true),
            (game.Shows("CreateClanButton"), game.Shows("PriceRow"), game.Shows("JoinAClanButton"))
        );
        Assert.Equal(UIText.Number(ClanManager.Instance.CreateClanPrice.Amount), game.TextOf("CreateClanPriceText"));
        game.Screenshot($"clan-founding-form-{width}x{height}");
    }

    [Fact]
    public void BelowTheFoundingLevelTheNoticeShowsAndNothingIsPaid()
    {
        // Level 9 is one short of the level 10 at which the other tests found a clan, and the 5000
        // coins rule out a lack of money as the reason.
        using var game = Game.Start(player => player.Level(9).Coins(5000));
        OpenHall(game);
        game.Tap("CreateClanMenuButton");
        Assert.True(game.Shows("CanCreatePanel"));
        game.Type("NameInputField", "Oaks");
        game.Type("DescriptionInputField", "Wheat");
        game.Tap("CreateClanButton");
        game.Settle();

        // A count of zero shows that the tap was stopped on the device; an unchanged purse alone
        // would also fit a refusal by the server.
        Assert.Equal(0, game.Requests.Count("Create_Clan"));
        Assert.Equal(5000u, game.Coins);
        Assert.True(game.Shows("CreateClanPanel"));
        game.Restart(kill: true);
        game.AssertServerAgrees();
    }

    /// <summary>
    /// The device pays at once; when the server refuses, the purse is read again once the line is quiet, rather than left
    /// short.
    /// </summary>
    [Fact]
    public void AFoundingThatTheServerRefusesLeavesThePurseAsTheServerHasIt()
    {
        using var game = Game.Start(player => player.Level(10).Coins(5000));
        OpenHall(game);
        game.Tap("CreateClanMenuButton");
        // The refusal has to be in place before the create button is tapped, since that tap sends
        // the request it answers.
        game.Requests.Answer("Create_Clan", (int)Okaro.Logic.CoreLogic.UserOperationStatus.Rejected, 0);
        game.Type("NameInputField", "Oaks");
        game.Type("DescriptionInputField", "Wheat");
        game.Tap("CreateClanButton");
        game.Settle();
        // The extra seconds after settling leave time for the purse to be read again; checked
        // sooner, it could still be short by the price.
        game.Wait(3.Seconds());

        Assert.Equal(5000u, game.Coins);
        Assert.True(game.Shows("CreateClanPanel"));
        game.AssertServerAgrees();
    }

    /// <summary>The refusal comes after the window has closed: the name is another clan's.</summary>
    [Fact]
    public void AFoundingRefusedAfterTheWindowClosedStillLeavesThePurseAsTheServerHasIt()
    {
        using var game = Game.Start(player => player.Level(10).Coins(5000));
        // Another clan takes the name first, so the refusal is the server's own and not a scripted
        // answer.
        Okaro.Server.ClanFixture.Found(game.Server, "TAKEN1", "Oaks");
        OpenHall(game);
        game.Tap("CreateClanMenuButton");
        game.Type("NameInputField", "Oaks");
        game.Type("DescriptionInputField", "Wheat");
        // Holding the request fixes the order of events: the tap sends it, the window closes, and
        // only the release lets the answer come. Without the hold the answer could arrive while
        // the window is still open.
        game.Requests.Hold("Create_Clan");
        game.Tap("CreateClanButton");
        game.Find<ClanWindow>().Close();
        game.Requests.Release("Create_Clan");
        game.Wait(5.Seconds());

        Assert.Equal(5000u, game.Coins);
        game.AssertServerAgrees();
    }
}
