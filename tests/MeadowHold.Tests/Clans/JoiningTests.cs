/*
 * Joins clans run by neighbours and checks that clans and neighbours are named in the reader's
 * language. The first test tries three clans in turn: one that refuses, one that admits at once,
 * and a private one that accepts only while the player is away. The second starts a world in one
 * language and reads it in the other, looking at the clan search and at the newspaper's sellers.
 * Both reach the hall through the shared scene helpers.
 */
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.Extensions;
using static MeadowHold.Tests.Clans.ClanScenes;

namespace MeadowHold.Tests.Clans;

/// <summary>Joining the neighbours' clans, against the real server with its neighbours on a fixed seed.</summary>
public sealed class JoiningTests
{
    /// <summary>
    /// These are keys, not shown names; prefixed with "neighbour." they give the texts in the
    /// language being read.
    /// </summary>
    private static readonly string[] Neighbours =
    [
        "parvin",
        "dariush",
        "laleh",
        "bijan",
        "nasrin",
        "farhad",
        "golnar",
        "kamran",
        "yasaman",
        "siavash",
        "mina",
        "arash",
    ];

    [Theory]
    [InlineData("en", "Golden Harvest", "Sunny Acres", "Old Mill Circle")]
    [InlineData("fa", "خرمن طلایی", "کشتزار آفتاب", "حلقهٔ آسیاب کهنه")]
    public void TheHighClanRefusesThePublicAdmitsAndThePrivateLeaderAcceptsLater(
        string language,
        string high,
        string open,
        string closed
    )
    {
        using var game = WithNeighbours(language, player => player.Level(12));
        var window = OpenHall(game);
        Assert.Contains(window.SearchRows, row => row.Shown?.Name == open);
        game.Screenshot("clan-neighbours");

        // A refusal leaves the window on the search page, so the next attempt can start from there
        // with no clan to leave.
        Join(game, window, high);
        Assert.Equal(ClanWindow.WindowState.Search, window.Tab);
        Join(game, window, open);
        Assert.Equal(ClanWindow.WindowState.Cropguild, window.Tab);
        Assert.Equal(open, game.TextOf("CropguildNameText"));
        // The player leaves the open clan first, so that membership of the private one can only
        // come from the later acceptance.
        game.Tap("LeaveClanButton");
        game.Tap("ConfirmLeaveClanButton");
        game.Settle();
        Assert.Equal(ClanWindow.WindowState.Search, window.Tab);

        Join(game, window, closed);
        Assert.Equal(ClanWindow.WindowState.Search, window.Tab);
        window.Close();
        // The leader's answer needs time to pass: right after applying the player is still on the
        // search page, and after an hour away the hall opens on the clan.
        game.Restart(away: 1.Hours());
        game.AssertServerAgrees();
        OpenHall(game);
        Assert.Equal(closed, game.TextOf("CropguildNameText"));
    }

    [Theory]
    [InlineData("en", "fa", "کشتزار آفتاب")]
    [InlineData("fa", "en", "Sunny Acres")]
    public void OnAWorldOfTheOtherLanguageTheNeighboursAndTheirClansAreNamedInTheReaders(
        string world,
        string reader,
        string open
    )
    {
        // The game is put together by hand because the world and the reader differ in language
        // here. The player's level is arranged on the server before the launch.
        using var game = new Game(world, neighbours: true);
        game.Server.Arrange(game.PlayerId, player => player.Level(12));
        game.Launch(reader);
        game.ReachFarm();
        game.Restart(away: 30.Minutes());

        var window = OpenHall(game);
        Assert.Contains(window.SearchRows, row => row.Shown?.Name == open);
        game.Screenshot("clan-neighbours-other-world");
        window.Close();

        game.Tap(game.Object("NewspaperStand"));
        game.Wait(4.Seconds());
        // Only neighbours sell on this world.
        string[] sellers = [.. game.FindAll("SellerNameText").Select(node => node.Get<TextExtension>()!.Text)];
        // This check must stay, as the one after it would pass on an empty list.
        Assert.NotEmpty(sellers);
        // The names are looked up in the reader's language, so a seller still named in the world's
        // language fails.
        Assert.All(sellers, seller => Assert.Contains(seller, Neighbours.Select(key => UIText.Of("neighbour." + key))));
        game.Screenshot("newspaper-other-world");
    }

    private static void Join(Game game, ClanWindow window, string name)
    {
        // The field is emptied first so that a name searched for earlier cannot remain in front of
        // this one.
        game.Find("SearchClanInputField").Get<Okaro.Engine.UI.InputField>()!.Text = "";
        game.Type("SearchClanInputField", name);
        game.Tap("StartSearchClanButton");
        game.Settle();
        // Exactly one row may bear the name; with none or two it would be unclear which clan the
        // tap joins.
        var row = Assert.Single(window.SearchRows, row => row.Shown?.Name == name);
        game.Tap(row.Node.FindDeep("JoinClanButton")!);
        game.Settle();
    }
}
