/*
 * Checks how picker cells are taken and given back when a list of them is resized, and what a cell
 * shows and does once it has data. Growing the list takes cells through the pool helper, and
 * shrinking it gives them back.
 */
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.LevelUpSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Testing;
using Okaro.UI.Windows;
using Okaro.Utilities.Extensions;

namespace MeadowHold.Tests.Social;

/// <summary>The item picker's cells, which the clan's requests and the buyer share.</summary>
public sealed class PickerTests
{
    [Fact]
    public void EveryTakeMakesANewCellThatShowsTheBarnsCountAndAnswersATap()
    {
        using var game = Game.Start(player => player.Level(6).Item("Wheat", 7));
        var cells = new List<ClanRequestItem>();
        cells.Resize<ClanRequestItem, RequestItemPoolHelper>(1);
        var returned = cells[0];
        cells.Resize<ClanRequestItem, RequestItemPoolHelper>(0);
        cells.Resize<ClanRequestItem, RequestItemPoolHelper>(2);

        // The cell given back is switched off and isn't handed out again, so nothing set on it can
        // show up in a new cell.
        Assert.False(returned.Node.ActiveSelf);
        Assert.DoesNotContain(returned, cells);
        Assert.NotSame(cells[0], cells[1]);

        var taps = 0;
        var cell = cells[0];
        cell.Node.SetParent(game.Find("MainBase"), keepWorld: false);
        cell.SetData(() => taps++, new LevelUpManager.VGOsCount(SystemVGOsList.Instance.GetVGOByName("Wheat"), 3));
        // The second call replaces the first action. One tap therefore gives 10; had both stayed,
        // it would give 11. The cell shows 7, the barn's stock, not the 3 passed here.
        cell.SetData(() => taps += 10, new LevelUpManager.VGOsCount(SystemVGOsList.Instance.GetVGOByName("Wheat"), 3));
        game.Step();
        Assert.Equal("7", cell.Node.FindDeep("CountText")!.Get<TextView>()!.Text);
        game.Tap(cell.Node);
        Assert.Equal(10, taps);
    }
}
