/*
 * Drives small notice windows, the question before a building is removed, and the map editor,
 * opening them through WindowsManager or a bare node because no button leads to them. Each test
 * starts its own game on a level 5 farm, opens the tool, and then taps or drags as a player would.
 * What is checked is the shared state behind the windows: the Grid's free cells, GameController's
 * selection and state, and MapLoader's objects on the map. Screenshots are taken on the way, in
 * both languages.
 */
using Okaro.Common;
using Okaro.Data.Localization;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.GameManager;
using Okaro.Logic.MapSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Building;

/// <summary>The small notices, and the editing tools that no button leads to.</summary>
public sealed class NoticeAndEditorTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void NoticesOpenAndGiveWay(string language)
    {
        using var game = Game.Start(player => player.Level(5), language: language);
        var notice = WindowsManager.Instance.Load3DWindow<ComingSoonWindow>();
        notice.OwnerVGO = game.Object("Farmhouse");
        notice.Show();
        WindowsManager.Instance.Load2DWindow<ComingSoonWindow2D>().Show();
        game.Wait(0.5.Seconds());
        game.Screenshot("coming-soon");
        game.Drag(new Vector2(1200, 200), new Vector2(1100, 250));
        Assert.False(game.Shows<ComingSoonWindow2D>());

        WindowsManager
            .Instance.Load2DWindow<InventoryNotificationPopUpWindow>()
            .Show(null, new StringID(TextKey.IdOf("barn.full"), ""));
        game.Settle();
        game.Screenshot("storage-notice");
        game.Tap("PopupButton");
        game.Wait(1.Seconds());
        Assert.True(game.Shows("IncreaseStorageCapacityArrow"));
    }

    [Theory]
    [InlineData("en", "CancelButton", false)]
    [InlineData("fa", "OkButton", true)]
    public void TheRemovalQuestionBlocksTheCellsOnlyOfWhatStays(string language, string answer, bool isFreed)
    {
        using var game = Game.Start(player => player.Level(5), language: language);
        var well = game.Object("Well");
        var home = well.Position;
        GameController.Instance.Selected = well;
        // Freeing the cells before the move means that home starts out free. A cancel must
        // therefore block it again, while an OK only has to leave it so.
        well.UnblockBound();
        well.Position = new(56, 28);
        WindowsManager.Instance.Load2DWindow<RemoveBuildingConfirmWindow>().Show(well, home);
        game.Settle();
        game.Screenshot("remove-building");
        game.Tap(answer);
        Assert.Equal(isFreed, Grid.Instance.IsAreaFree(home, well.Bounds));
        Assert.Null(GameController.Instance.Selected);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheEditorStacksRemovedBuildingsAndDealsThemOutAgain(string language)
    {
        using var game = Game.Start(player => player.Level(5), language: language);
        var editor = new Node("Editor").Add<UserMapEditor>();
        // The array fixes the list of bales before the loop starts taking them off the map.
        foreach (var bale in game.Objects("HayBale").ToArray())
        {
            editor.Selected = bale;
            game.Settle();
            game.Tap("RemoveBuilding_Button");
        }
        var card = game.Find<UserBuildingItem>();
        game.Screenshot("map-editor");
        // Two bales of one kind share a single card, so the count rises to 2 and no second card
        // appears.
        Assert.Equal(2, card.ItemCount);
        Assert.Equal(Produce.NameOf(card.VGOID), game.TextOf("BuildingLevel_Text"));

        game.Drag(card, Screen.Center);
        // Dragging the card out takes one from the stack, 2 to 1, and selects a building of that
        // kind. The next drag takes the last one, and the card goes with it.
        Assert.Equal((1, card.VGOID), (card.ItemCount, editor.Selected!.Identifier));
        game.Drag(card, Screen.Center);
        Assert.False(game.Shows<UserBuildingItem>());

        // Nothing was sent, so leaving gives back the farm that the server keeps.
        var standing = MapLoader.Instance.OnMap.Count;
        game.Tap("RemoveAll_Button");
        var cards = Scene.FindComponents<UserBuildingItem>().ToArray();
        Assert.Contains(cards, listed => listed.VGOID.Name == "Scarecrow");
        // What left the map must equal what the cards hold: with 30 standing before and 4 after,
        // the counts would add up to 26.
        Assert.Equal(standing - MapLoader.Instance.OnMap.Count, cards.Sum(listed => listed.ItemCount));
        game.Tap("Cancel_Button");
        game.WaitUntil(() => GameController.CurrentState == GameControllerBase.States.WatchSelf, "the own farm");
        Assert.False(game.Shows("UserMapEditor"));
        Assert.Equal(2, game.Objects("HayBale").Count());
        game.AssertServerAgrees();
    }
}
