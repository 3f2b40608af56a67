using Okaro.Testing;
using Okaro.UI.Windows;
using Okaro.Utilities.Extensions;
using static MeadowHold.Tests.Clans.ClanScenes;

namespace MeadowHold.Tests.Clans;

/// <summary>Joining the neighbours' clans, against the real server with its neighbours on a fixed seed.</summary>
public sealed class JoiningTests
{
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

        Join(game, window, high);
        Assert.Equal(ClanWindow.WindowState.Search, window.Tab);
        Join(game, window, open);
        Assert.Equal(ClanWindow.WindowState.Cropguild, window.Tab);
        Assert.Equal(open, game.TextOf("CropguildNameText"));
        game.Tap("LeaveClanButton");
        game.Tap("ConfirmLeaveClanButton");
        game.Settle();
        Assert.Equal(ClanWindow.WindowState.Search, window.Tab);

        Join(game, window, closed);
        Assert.Equal(ClanWindow.WindowState.Search, window.Tab);
        window.Close();
        game.Restart(away: 1.Hours());
        game.AssertServerAgrees();
        OpenHall(game);
        Assert.Equal(closed, game.TextOf("CropguildNameText"));
    }

    private static void Join(Game game, ClanWindow window, string name)
    {
        game.Find("SearchClanInputField").Get<Okaro.Engine.UI.InputField>()!.Text = "";
        game.Type("SearchClanInputField", name);
        game.Tap("StartSearchClanButton");
        game.Settle();
        var row = Assert.Single(window.SearchRows, row => row.Shown?.Name == name);
        game.Tap(row.Node.FindDeep("JoinClanButton")!);
        game.Settle();
    }
}
