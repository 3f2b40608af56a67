/*
 * Gives the bot its farming errands: producing, fishing, feeding, building, moving, expanding and
 * claiming. Each picks a target at random, opens or presses it, and gives up quietly when the
 * target or its window is not there. Product cells are carried by CarryProductTo and buildings by
 * Place, both of which take over a pointer already pressed down and must let it go. Scripted
 * errands pass through RunErrand, which finds the first step by its exact name and the later ones
 * by object name or by the start of a button's name.
 */
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.GameManager;
using Okaro.Logic.MapSystem;
using Okaro.Logic.QuestSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Soak;

// What a farmer sets out to do. Each ends in whatever windows it has opened.
internal sealed partial class Bot
{
    private static readonly Vector2 BelowTheStrip = new(500, 150);
    private static readonly Vector2 BesideTheShop = new(900, 400);

    /// <summary>
    /// The order board fills three of the six places, so an even pick lands on it half the time.
    /// </summary>
    private static readonly string[] Landmarks =
    [
        "Barn",
        "OrderBoard",
        "OrderBoard",
        "OrderBoard",
        "DailyChest",
        "AchievementHall",
    ];

    /// <summary>Ways that random presses would seldom find: a landmark or a button, then buttons by the start of their names.</summary>
    private static readonly string[][] Errands =
    [
        ["AchievementHall", "ClaimAchieveButton", "ClaimAchieveButton"],
        ["DailyChest", "OpenChestButton", "ClaimButton"],
        ["OrderBoard", "TradeSellButton", "TradeSellButton", "WatchAdButton"],
        ["OrderBoard", "CloseTradeButton", "SkipWaitingButton", "ConsumeButton"],
        ["Events_Button", "OpenEventButton", "IncreaseButton", "DonateButton", "PersonalTab", "ClaimGoalButton"],
        ["GemResource_Image", "AdVideoPackItem"],
        ["Events_Button", "OpenEventButton", "GlobalTab", "ClaimGlobalRewardButton"],
        ["EventRemainTimePanel", "BuySpecialOfferButton"],
        ["Setting_Button", "ChangeLanguageButton", "LanguageSelectionDropdown", "", "LanguageSaveButton"],
    ];

    private static IEnumerable<VGO> Farm => MapLoader.Instance.OnMapVGOs;

    private static bool Has<T>(VGO vgo)
        where T : VBehaviorBase => vgo.GetVBehavior<T>() is not null;

    /// <summary>Every kind gets the same attention, however many fields or fences there are.</summary>
    private VGO? AnyOf(Func<VGO, bool> fits) =>
        PickAny(Farm.Where(fits).GroupBy(vgo => vgo.Identifier.Name)) is { } kind ? PickAny(kind) : null;

    private void Produce()
    {
        var building = AnyOf(Has<VBehaviorProductionBuilding>);
        if (Chance(0.3) && Approach(building))
            Tap(PickAny(Scene.FindComponents<CollectibleItem>())?.Node);
        // An opening that does not bring up the production window gets a second try. If the window
        // is still missing, the bot goes on and finds no cell to carry.
        if (!Open(building) || (!game.Shows<ProductionWindow>() && !Open(building)))
            return;
        // A queue takes one to four loads, as the upper bound of Next is exclusive; any other
        // building takes one.
        for (var loads = game.Shows<QueueProductionWindow>() ? random.Next(1, 5) : 1; loads > 0; loads--)
            CarryProductTo(building!);
        if (Chance(0.3))
            Open(building);
        if (Chance(0.6))
            UseWindows();
    }

    private void CarryProductTo(VGO building)
    {
        // Decided once for the whole list. One time in five, cells with missing material stay in,
        // so that the refusal gets tried too.
        var isPicky = Chance(0.8);
        var cells = Scene.FindComponents<ProductionMaterialItem>().Where(cell => !isPicky || cell.MaterialIsAvailable);
        if (!Press(PickAny(cells)?.Node))
            return;
        if (game.Shows<QueueProductionWindow>())
            Glide(BelowTheStrip);
        else
        {
            // ToArray settles the coin tosses before the pointer moves. The chosen building always
            // comes first and may turn up again among the others.
            var others = Farm.Where(vgo => vgo.Identifier == building.Identifier && Chance(0.5)).ToArray();
            // The filter runs lazily, so each target is checked for being alive just before the
            // glide to it.
            foreach (var target in others.Prepend(building).Where(vgo => vgo.IsAlive))
                Glide(Game.Reach(target.Node) ?? Game.ToScreen(target.Node.Position));
        }
        game.LetGo();
        Pause(0, 0.6);
    }

    private void Fish()
    {
        var pond = AnyOf(Has<VBehaviorFishing>);
        if (!Open(pond))
            return;
        CarryProductTo(pond!);
        UseWindows();
        var fishing = pond!.GetVBehavior<VBehaviorFishing>()!;
        // Between 0 and 15 pulls, ended early when the game stops or a tap fails; with 0 the catch
        // is left alone.
        for (var pulls = random.Next(16); pulls > 0 && fishing.GameIsRunning && Tap(pond.Node); pulls--)
            Pause(0.5, 1.2);
    }

    private void FeedPet()
    {
        var pet = PickAny(Scene.FindComponents<VBehaviorPet>())?.VGO;
        if (Open(pet))
            CarryProductTo(pet!);
    }

    private void Build()
    {
        CloseWindows();
        if (!TapAny(control => control.Node.Name == "Shop_Button"))
            return;
        Pause(0.4, 0.9);
        var stored = Chance(0.6) ? PickAny(MapLoader.Instance.OnCollection) : null;
        Tap(
            stored is null
                ? PickAny(Scene.FindComponents<ConstructionBuildingCategoryItem>())?.Node
                : PickAny(game.FindAll("ShopCategoryDecorations"))
        );
        Pause(0.4, 0.7);
        // If the stored item's icon is not on show, the bot falls through and tries to buy
        // something instead.
        if (stored is not null && PickAny(game.FindAll($"ItemsContentPanel/{stored.Identifier.Name}")) is { } icon)
        {
            Reveal(icon);
            if (Press(icon))
                Place();
            return;
        }
        if (Chance(0.3))
            Scroll();
        var isPicky = Chance(0.85);
        var cards = Scene.FindComponents<ConstructionBuildingItem>().Where(card => !isPicky || card.IsPurchasable);
        // Cards whose icon cannot be reached on the screen are left out before the pick.
        if (Press(PickAny(cards.Select(card => card.itemIconRect).Where(icon => Game.Reach(icon) is not null))))
            Place();
    }

    private void Move()
    {
        var building = AnyOf(vgo => vgo.Bounds.X > 0);
        // Press leaves the pointer down on the building, and Place carries on from there and
        // releases it.
        if (!Approach(building) || !Press(building.Node))
            return;
        Pause(0.3, 0.7);
        Place();
    }

    /// <summary>Takes what the pointer holds to some cell, most often a free one, and presses one of its buttons.</summary>
    private void Place()
    {
        // The glide comes before the check of Selected, since a card pressed in the shop has to be
        // dragged off it first.
        Glide(BesideTheShop);
        if (GameController.Instance.Selected is { } building)
        {
            var cell = new GridPosition((uint)random.Next(36, 60), (uint)random.Next(12, 36));
            // In the other cases, or when no free cell is found, the random cell stays and may be
            // occupied.
            if (Chance(0.85))
                cell = Grid.Instance.FindNearestFreePosition(cell, building.Bounds) ?? cell;
            var place = Grid.Instance.GetWorldPosition(cell);
            game.LookAt(place);

            // A point counts for the next cell as soon as it is a little past this one's middle.
            Glide(Game.ToScreen(place - new Vector3(1, 0, 1) * (Grid.Instance.TileSize * 0.4f)));
        }
        game.LetGo();
        Pause(0.1, 0.6);
        // Unless the building is removed, 70 in 100 are confirmed, 21 go to whatever windows are
        // open (0.3 × 0.7) and 9 are left unconfirmed.
        if (Chance(0.4) && TapAny(control => control.Node.Name == "RemoveButton"))
            return;
        if (Chance(0.7))
            TapAny(control => control.Node.Name == "ConfirmButton");
        else if (Chance(0.7))
            UseWindows();
    }

    private void VisitSite() =>
        Visit(AnyOf(vgo => vgo.GetVBehavior<VBehaviorConstructible>() is { IsPremiered: false }));

    private void Expand() =>
        Visit(
            PickAny(
                Farm.Where(vgo => vgo.Identifier.Name.StartsWith("Plot", StringComparison.Ordinal)).Take(Pick(1, 2, 8))
            )
        );

    private void VisitLandmark() => Visit(Chance(0.8) ? PickAny(game.Objects(Pick(Landmarks))) : AnyOf(_ => true));

    private void RunErrand() => RunErrand(Pick(Errands));

    private void ClaimQuest()
    {
        // FindIndex gives -1 when no quest is done, and the bot then tries to buy its way through
        // one. Otherwise the index completes the button's name, so card 2 looks for
        // OnQuestPreviewButton2.
        var card = Array.FindIndex(QuestManager.Instance.VisibleQuests, quest => quest.IsDone);
        RunErrand(
            card < 0
                ?
                [
                    "Quests_Button",
                    "OnQuestPreviewButton",
                    "QuestSkip",
                    "ConsumeButton",
                    "QuestSkip",
                    "ConsumeButton",
                    "TakeRewardButton",
                ]
                : ["Quests_Button", $"OnQuestPreviewButton{card}", "TakeRewardButton"]
        );
    }

    private void RunErrand(string[] steps)
    {
        CloseWindows();
        if (!Open(PickAny(game.Objects(steps[0]))) && !TapAny(control => control.Node.Name == steps[0]))
            return;
        RunSteps(steps[1..]);
        if (Chance(0.3))
            UseWindows();
    }

    private void RunSteps(string[] steps)
    {
        foreach (var step in steps)
        {
            // An empty step skips the object search and, as each name starts with an empty string,
            // accepts any control. A step that finds nothing is passed over and the errand goes
            // on.
            if (step.Length > 0 && PickAny(game.Objects(step)) is { } thing)
            {
                Open(thing);
                continue;
            }
            if (AwaitButton(step) is not { } button)
                continue;
            Reveal(button.Node);
            if (Press(button.Node))
                LetGoOf(button);
        }
    }

    private Control? AwaitButton(string name)
    {
        // Looks three times with a pause before each, so a button that a window brings up late is
        // still found; after that the answer is null.
        for (var looks = 0; looks < 3; looks++)
        {
            Pause(0.3, 0.7);
            if (
                PickAny(Controls.Where(control => control.Node.Name.StartsWith(name, StringComparison.Ordinal))) is
                { } button
            )
                return button;
        }
        return null;
    }

    /// <summary>A count runs up while its button is held.</summary>
    private void LetGoOf(Control button)
    {
        if (button.Node.Name == "IncreaseButton")
            Pause(0, 1.5);
        game.LetGo();
        if (button is InputField)
            Type();
        WatchTheShow(button.Node.Name);
    }

    private void Visit(VGO? place)
    {
        if (Open(place))
            UseWindows();
    }
}
