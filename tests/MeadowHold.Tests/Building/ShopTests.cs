/*
 * Plays through the shop: dragging cards out, placing, waiting for construction, moving, putting
 * away, and the cases where a purchase is refused or has to wait. Tests act through the Game
 * driver's presses, drags and waits, then read coins, requests, the Grid and the open windows. A
 * placement stays open until it is confirmed or cancelled, and only a confirm on free ground at a
 * known price charges the player. Several tests end with AssertServerAgrees, so a change that
 * updates only the screen or only the server fails there.
 */
using Okaro.Common;
using Okaro.Data.Localization;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.CameraSystem;
using Okaro.Logic.GameManager;
using Okaro.Logic.MapSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.Extensions;

namespace MeadowHold.Tests.Building;

/// <summary>Buying, placing, moving and putting away.</summary>
public sealed class ShopTests
{
    private const string Bar = "CounstructionTimerWindow3DInProgreesPanel";

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void ACardIsDraggedOutPlacedTimedAndUnwrapped(string language)
    {
        using var game = Game.Start(player => player.Level(5).Coins(300), language: language);
        game.OpenShop("Farming");
        game.Press("ItemsContentPanel/AppleTree");
        game.Screenshot("shop");
        game.Lift();
        // Pressing a card and lifting without a drag must leave its picture in the list.
        Assert.True(game.Find("ItemsContentPanel/AppleTree").Get<Image>()!.Enabled);
        game.OpenShop("Animals");
        game.Screenshot("shop-animals");

        // Carried onto the barn afterwards, where the view shows no room, it stays there, and so does the view.
        var pen = game.DragFromShop("Animals", "CowPasture", 57, 16);
        game.Press(pen);
        game.CarryTo(50, 28);
        Assert.False(Grid.Instance.IsAreaFree(pen.Position, pen.Bounds));
        game.Screenshot("placement-on-the-barn");
        game.Tap("ConfirmButton");
        // A confirm on taken cells sends nothing, and the main menu stays closed because the
        // placement is still going on.
        Assert.Equal(0, game.Requests.Count("Add_VGO"));
        Assert.False(MainMenuWindow.Instance.isOpen);

        game.Press(pen);
        game.CarryTo(57, 16);
        game.Tap("ConfirmButton");
        // The pasture costs 250 here: 300 coins less the price leave 50. The menu opening again
        // marks the end of the placement.
        Assert.Equal((new GridPosition(57, 16), 50u), (pen.Position, game.Coins));
        Assert.True(MainMenuWindow.Instance.isOpen);

        game.Wait(40.Seconds());
        // A bar at 0.3 to 0.4 after about 40 seconds fits a build of roughly 100 to 133 seconds,
        // so the two further minutes below outlast it.
        Assert.InRange(game.Find("UnderConstructionTimerWindow3DBackGroundBar").Get<Image>()!.FillAmount, 0.3f, 0.4f);
        game.Screenshot("construction-bar");
        game.Tap(pen);
        Assert.False(game.Shows(Bar));
        game.Screenshot("construction");

        game.Wait(2.Minutes());
        Assert.False(game.Shows<UnderConstructionBuildingWindow>());
        // The finished site waits for this tap, which starts the premiere; the flag is read after
        // five seconds have given it time to play.
        game.Tap(pen);
        game.Screenshot("premiere");
        game.Wait(5.Seconds());
        Assert.True(pen.GetVBehavior<VBehaviorConstructible>()!.IsPremiered);
        game.AssertServerAgrees();
    }

    [Theory]
    [InlineData("fa", 1024, 768, "ShopCategoryAnimals/TitleBack")]
    [InlineData("en", 2560, 1080, "ShopCategoryFarming/TitleBack")]
    [InlineData("en", 1024, 768, "ShopWindow/CategoryTitleText")]
    [InlineData("fa", 1024, 768, "ItemsPanel/Scrollbar")]
    public void ACardCarriedOffTheListComesOutUnderThePointerTheViewStaysAndACancelReopensItsTab(
        string language,
        int width,
        int height,
        string over
    )
    {
        using var game = Game.Start(player => player.Level(7).Coins(5000), language);
        Screen.TakeShapeOf(width, height);
        game.Settle();
        game.LookAt(game.Object("Barn"));
        game.Tap("Shop_Button");
        game.Wait(1.Seconds());
        var opening = ShownTab(game);
        game.OpenShop("Animals");
        var animals = ShownTab(game);
        // If the shop opened on Animals anyway, the two checks at the end could not tell a
        // remembered tab from the opening one.
        Assert.NotEqual(opening, animals);

        // Over the tabs, the title above the list or the list's scrollbar, which hides while a card is carried and at
        // this size runs down the window's middle, the pasture leaves its card where the pointer is.
        var view = CameraController.Camera.GetLookingPointOnTerrain();
        // The point is taken before the card is pressed, while the scrollbar can still be found on
        // the screen.
        var point = game.PointOn(over);
        game.Press("ItemsContentPanel/CowPasture");
        game.MoveTo(point);
        game.Wait(1.Seconds());
        Assert.False(game.Shows<ShopWindow>());
        var pen = GameController.Instance.Selected;
        Assert.NotNull(pen);
        // The expected cell is worked out separately: the ground under the pointer, then the
        // nearest grid position for a footprint of this size.
        var under = CameraController.GroundPositionFromScreenAndYOffGround(Input.MousePosition, 0);
        Assert.Equal(Grid.Instance.GetNearestGridPosition(under, pen.Bounds), pen.Position);
        Assert.InRange(Vector3.Distance(view, CameraController.Camera.GetLookingPointOnTerrain()), 0, 0.01f);
        // The last part of the path goes into the name, so \"ItemsPanel/Scrollbar\" gives
        // \"Scrollbar\" and cases of equal width keep separate pictures.
        game.Screenshot($"shop-carried-off-{width}-{over.Split('/')[^1]}");

        game.Lift();
        game.Tap("CancelButton");
        game.Tap("Shop_Button");
        game.Wait(1.Seconds());
        // A cancelled placement brings the shop back on the card's tab, while closing the shop by
        // its button makes it start from the opening tab again.
        Assert.Equal(animals, ShownTab(game));
        game.Tap("ShopWindow/CloseButton");
        game.Tap("Shop_Button");
        game.Wait(1.Seconds());
        Assert.Equal(opening, ShownTab(game));
    }

    [Theory]
    [InlineData("fa", 1024, 768)]
    [InlineData("en", 2560, 1080)]
    public void ABuildingTakenOutAsTheFarmOpensKeepsTheViewStill(string language, int width, int height)
    {
        using var game = Game.Start(WithTheFirstQuestsFeedMill, language);
        Screen.TakeShapeOf(width, height);
        game.Settle();

        // Straight from the opening view, which still makes room for the feed mill's bubble.
        game.OpenShop("Workshops");
        game.Press("ItemsContentPanel/Bakery");
        game.MoveTo(Screen.Size * new Vector2(0.55f, 0.45f));
        // The view is recorded once the building is out and watched for three seconds, long enough
        // for a late camera movement to show.
        var view = CameraController.Camera.GetLookingPointOnTerrain();
        game.Wait(3.Seconds());
        Assert.InRange(Vector3.Distance(view, CameraController.Camera.GetLookingPointOnTerrain()), 0, 0.01f);
        game.Lift();
        game.Tap("CancelButton");
    }

    private static void WithTheFirstQuestsFeedMill(Okaro.Server.PlayerArranger player)
    {
        player.Level(7).Coins(5000);
        player.Place("FeedMill", 55, 28);
    }

    /// <summary>
    /// The title is translated text, so it can be compared only with another title from the same
    /// game.
    /// </summary>
    private static string ShownTab(Game game) => game.Find("ShopWindow/CategoryTitleText").Get<TextExtension>()!.Text;

    [Theory]
    [InlineData("Farming", "ProcessingPlant", 0.38f, 0.34f)]
    [InlineData("Animals", "CowPasture", 0.59f, 0.51f)]
    public void FollowingTheTutorialsHandLiftsItsBuilding(string category, string building, float fromY, float toY)
    {
        using var game = Game.Start(player => player.Level(5).Coins(300));
        game.OpenShop(category);
        // The points are shares of the screen, so the drag follows its size; both rows start at
        // 35% of the width and end at 60%.
        game.Drag(Screen.Size * new Vector2(0.35f, fromY), Screen.Size * new Vector2(0.6f, toY));
        var lifted = GameController.Instance.Selected!;
        Assert.Equal(building, lifted.Identifier.Name);

        game.Wait(1.Seconds());
        game.Tap("CancelButton");
        Assert.Empty(game.Objects(building));
        // Coins are unchanged after the cancel, so lifting a building does not charge for it; the
        // charge belongs to the confirm.
        Assert.Equal((300u, GameControllerBase.States.WatchSelf), (game.Coins, GameController.CurrentState));
        game.AssertServerAgrees();
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void CardsWaitForThePricesThatComeAfterTheStartAndThenChargeThem(string language)
    {
        const string prices = "Get_Building_Count_Price";
        using var game = new Game(language);
        game.Server.Arrange(game.PlayerId, player => player.Level(5).Coins(300));
        // The hold has to be in place before Launch, or the prices could arrive with the start.
        // That is why the game is built step by step here and not with Game.Start.
        game.Requests.Hold(prices);
        game.Launch();
        game.ReachFarm();
        game.OpenShop("Animals");
        game.Press("ItemsContentPanel/CowPasture");
        game.MoveTo(new Vector2(900, 400));
        // The same gesture that normally lifts a building does nothing while the price is unknown,
        // and the card says so.
        Assert.Null(GameController.Instance.Selected);
        Assert.True(game.Shows("PricePendingText"));
        game.Lift();
        game.Screenshot("shop-price-pending");

        // However the placement is opened, it takes no purchase at an unknown price.
        game.Tap("ShopWindow/CloseButton");
        var pasture = SystemVGOsList.Instance.GetVGOByName("CowPasture");
        // Opening the window directly goes round the card's own check, so the confirm below tests
        // the placement's refusal by itself.
        WindowsManager.Instance.Load2DWindow<BuildingPlacementWindow>().Show(false, pasture, null);
        var site = GameController.Instance.Selected!.Position;
        // The building is picked up at the cell where the window put it, which is not known
        // beforehand.
        game.Press(game.PointOfCell(site.X, site.Y));
        game.CarryTo(57, 16);
        game.Tap("ConfirmButton");
        Assert.Equal((0, 300u), (game.Requests.Count("Add_VGO"), game.Coins));
        Assert.True(game.Shows<BuildingPlacementWindow>());
        game.Tap("CancelButton");

        game.Requests.Release(prices);
        game.Settle();
        Assert.False(game.Shows("PricePendingText"));
        game.DragFromShop("Animals", "CowPasture", 57, 16);
        game.Tap("ConfirmButton");
        // Once the prices are released the same purchase goes through: 300 less 250 leaves 50.
        Assert.Equal(50u, game.Coins);
        game.AssertServerAgrees();
    }

    [Fact]
    public void ACardOfABuildingThatThePlayerHasAsksForALevelToBuildAnother()
    {
        using var game = Game.Start(player => player.Level(1));
        game.OpenShop("Animals");
        var unlocks = game.FindAll("UnlockLevlelText").Select(text => text.Get<TextView>()!.Text).ToArray();
        // The text holds %% where the level goes, and only the part after it is compared: \"a %%
        // b\" would give \" b\". The test thus does not depend on the level's number.
        Assert.Contains(unlocks, text => text.EndsWith(UIText.Of("shop.unlocksAnotherAt").Split("%%")[1]));
    }

    [Fact]
    public void ADoubleClickOpensOneShop()
    {
        using var game = Game.Start();
        // The point is found once, before the shop opens, so the second tap lands on the same spot
        // whatever covers the button by then.
        var button = game.PointOn("Shop_Button");
        game.Press(button);
        game.LetGo();
        game.Tap(button);
        Assert.Single(game.FindAll("ShopWindow"));
    }

    [Fact]
    public void ASiteKeepsItsTimerOverARestartAndItsGemQuestionEndsWithIt()
    {
        using var game = Game.Start(player => player.Level(15).Coins(9000).Gems(200));
        var pen = game.Build("Animals", "SheepPen", 57, 16);
        game.Wait(2.Seconds());
        game.Tap(pen);
        game.Tap("SkipBuyGemButton");
        Assert.True(game.Shows<GemConsumeWindow>());
        // Eleven minutes outlast the pen's construction. The question then closes unanswered, and
        // the 200 gems are untouched.
        game.Wait(11.Minutes());
        Assert.False(game.Shows<GemConsumeWindow>());
        Assert.Equal(200u, game.Gems);

        game.Build("Workshops", "Loom", 56, 28);
        game.Restart();
        game.Wait(3.Seconds());
        // The pen was finished before the restart, so the one bar found belongs to the loom.
        Assert.Single(game.FindAll(Bar));
        game.Tap(game.Object("Loom"));
        game.Tap("SkipBuyGemButton");
        game.Tap("ConsumeButton");
        Assert.True(game.Gems < 200);
        Assert.False(game.Shows<UnderConstructionBuildingWindow>());
        game.AssertServerAgrees();
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void ADecorationIsMovedPutAwayAndPlacedAgainForFree(string language)
    {
        // With no coins at all, placing the scarecrow again at the end can succeed only if it
        // costs nothing.
        using var game = Game.Start(player => player.Level(5).Coins(0), language);
        var scarecrow = game.Object("Scarecrow");
        var (home, size) = (scarecrow.Position, scarecrow.Bounds);

        game.Hold(scarecrow);
        game.CarryTo(56, 28);
        game.Screenshot("placement");
        game.Tap("CancelButton");
        Assert.Equal(home, scarecrow.Position);
        // Carrying frees the cells at home, so a cancel must restore both the position and the
        // blocked cells.
        Assert.False(Grid.Instance.IsAreaFree(home, size));

        game.Hold(scarecrow);
        game.CarryTo(56, 28);
        game.Tap("ConfirmButton");
        Assert.True(Grid.Instance.IsAreaFree(home, size));
        Assert.False(Grid.Instance.IsAreaFree(new(56, 28), size));
        game.AssertServerAgrees();

        game.Hold(scarecrow);
        game.CarryTo(55, 28);
        game.Tap("RemoveButton");
        // Both areas are checked: the one last confirmed, (56, 28), and the one it was being
        // carried over, (55, 28). Putting it away must leave neither blocked.
        Assert.True(Grid.Instance.IsAreaFree(new(56, 28), size) && Grid.Instance.IsAreaFree(new(55, 28), size));
        game.AssertServerAgrees();

        game.DragFromShop("Decorations", "Scarecrow", 56, 27);
        game.Tap("CancelButton");
        // Cancelling while it is being placed again returns it to the collection instead of losing
        // it.
        Assert.Single(MapLoader.Instance.OnCollection);

        // The very same object comes back out of the collection, not a newly bought copy, and the
        // collection is empty afterwards.
        Assert.Same(scarecrow, game.Build("Decorations", "Scarecrow", 56, 27));
        Assert.Empty(MapLoader.Instance.OnCollection);
        Assert.False(Grid.Instance.IsAreaFree(new(56, 27), size));
        game.AssertServerAgrees();
    }

    [Theory]
    [InlineData("Well", "SSO", "amount.coins")]
    [InlineData("Fountain", "HSO", "amount.gems")]
    public void ACardThatIsTooDearSaysWhatIsMissingAndOffersIt(string building, string trigger, string currency)
    {
        using var game = Game.Start(player => player.Level(20).Coins(0).Gems(0));
        var offers = 0;
        // The listener is added before the tap, so an event raised at once is counted; exactly one
        // is expected.
        Okaro.Utilities.EventSystem.EventManager.AddListener(trigger, () => offers++);
        game.OpenShop("Decorations");
        game.Tap($"ItemsContentPanel/{building}");
        // Single fails if there are no notices or several, so the tap must produce just one. It is
        // read before the wait, while it is still showing.
        var toast = Scene.FindComponents<CollectedNotificationText>().Single(line => line.Node.ActiveInHierarchy);
        Assert.EndsWith(
            UIText.Of("shop.tooDear").Split("%%")[1],
            toast.itemCountText.RequestedText,
            StringComparison.Ordinal
        );
        Assert.Contains(UIText.Of(currency), toast.itemCountText.RequestedText, StringComparison.Ordinal);
        game.Wait(1.Seconds());
        Assert.Equal(1, offers);
        // The offer takes the shop's place: the window for more currency is open and the shop is
        // closed.
        Assert.True(game.Shows<GetMoreCurrencyWindow>());
        Assert.False(game.Shows<ShopWindow>());
    }
}
