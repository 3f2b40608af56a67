using Okaro.Engine;
using Okaro.Logic.GameManager;
using Okaro.Logic.MapSystem;
using Okaro.Testing;
using Okaro.UI;

namespace MeadowHold.Tests.Building;

/// <summary>A building out of the shop is shown where it fits, and comes to rest there.</summary>
public sealed class RoomTests
{
    private const string Marks = "RoomMarks";
    private static readonly Vector2 BesideTheShop = new(900, 400);

    [Theory]
    [InlineData("en", 2560, 1080)]
    [InlineData("fa", 1024, 768)]
    public void ANewFarmOfTheThirdLevelBuildsItsBakeryWhereItFitsAndKeepsIt(string language, int width, int height)
    {
        var open = new GridPosition(46, 31); // north of the farmhouse, whose corner leaves a bakery no room
        var nearest = new GridPosition(48, 32);
        using var game = Game.Start(
            player =>
            {
                player.Level(3).Coins(150);
                // Where a newcomer has the tutorial's windmill and the first quest's feed mill.
                player.Place("ProcessingPlant", 58, 16);
                player.Place("FeedMill", 55, 28);
            },
            language
        );
        Screen.TakeShapeOf(width, height);
        game.Settle();
        game.LookAt(Grid.Instance.GetWorldPosition(open));

        game.OpenShop("Workshops");
        game.Press("ItemsContentPanel/Bakery");
        game.MoveTo(BesideTheShop);
        var bakery = GameController.Instance.Selected!;
        Assert.True(game.Shows(Marks));
        game.MoveTo(game.PointOfCell(open.X, open.Y));
        game.Wait(0.3.Seconds());
        Assert.Equal(open, bakery.Position);
        game.Screenshot("room-held");

        game.Lift();
        game.Wait(0.6.Seconds());
        Assert.Equal(nearest, bakery.Position);
        game.Screenshot("room-let-go");
        game.Tap("ConfirmButton");
        Assert.Equal((30u, false), (game.Coins, game.Shows(Marks)));

        game.Restart();
        Assert.Equal(nearest, game.Object("Bakery").Position);
        game.AssertServerAgrees();
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void WhereNothingTakesTheBuildingThePlacementSaysWhatMakesRoom(string language)
    {
        using var game = Game.Start(player => player.Level(3).Coins(150), language);
        // A bush on every third cell of each way leaves no three by three free anywhere.
        var bushes = (
            from x in Enumerable.Range(0, Grid.Instance.XSize)
            from y in Enumerable.Range(0, Grid.Instance.YSize)
            where x % 3 == 0 && y % 3 == 0 && Grid.Instance.GetCellState(x, y) == Grid.CellState.States.Available
            select new GridPosition((uint)x, (uint)y)
        ).ToArray();
        game.Arrange(player => Array.ForEach(bushes, cell => player.Place("Bush", cell.X, cell.Y)));

        game.OpenShop("Workshops");
        game.Press("ItemsContentPanel/Bakery");
        game.MoveTo(BesideTheShop);
        game.Lift();
        game.Wait(0.5.Seconds());
        Assert.True(GameController.Instance.Room!.IsNone);
        Assert.False(game.Shows(Marks));
        AssertSaysWhatMakesRoom();
        game.Screenshot("room-none");

        game.Wait(5.Seconds());
        game.Tap("ConfirmButton");
        AssertSaysWhatMakesRoom();
        Assert.Equal(0, game.Requests.Count("Add_VGO"));
        game.Tap("CancelButton");
        Assert.Equal(150u, game.Coins);
        game.AssertServerAgrees();
    }

    private static void AssertSaysWhatMakesRoom()
    {
        var said = Scene
            .FindComponents<CollectedNotificationText>()
            .Where(line => line.Node.ActiveInHierarchy)
            .Select(line => line.itemCountText.RequestedText);
        var name = UIText.Of("name.Bakery");
        Assert.Contains(
            said,
            text =>
                text.Contains(UIText.Of("placement.noRoom").Replace("%%", name), StringComparison.Ordinal)
                && text.Contains(UIText.Of("objective.clear"), StringComparison.Ordinal)
        );
    }
}
