/*
 * Walks a player without a clan from the hall's search page to the founding form and its flag
 * editor, once per language, and takes a screenshot at each stop without asserting anything about
 * it.
 */
using Okaro.Testing;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Clans;

public sealed class ClanWindowLookTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AClanlessPlayerSeesTheSearchAndTheForm(string language)
    {
        using var game = Game.Start(player => player.Level(10).Coins(5000), language);
        game.Wait(6.Seconds());
        game.Tap(game.Object("ClanHall"));
        game.Wait(1.Seconds());
        game.Screenshot("clan-search");
        game.Tap("CreateClanMenuButton");
        game.Wait(1.Seconds());
        game.Screenshot("clan-found");
        game.Tap("EditFlagButton");
        game.Wait(1.Seconds());
        game.Screenshot("clan-flag");
    }
}
