/*
 * Plays the tutorials of levels 1, 2 and 3 with a Newcomer and checks, as each new step is
 * reported, where the hand and the arrows point. The step's cue decides the path: a cue with a
 * drag end goes to AssertRunsFromThingToTarget, which also returns a short label, and one without
 * goes to AssertTapsWhatTheArrowNames. Both read the live scene through raycasts, so they must run
 * while the cue is still on the screen. The labels of the three levels gather in one list, which
 * is compared in order at the end.
 */
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.DirectorSystem;
using Okaro.Logic.GameManager;
using Okaro.Testing;
using Okaro.UI.Windows;
using Okaro.Utilities.Extensions;

namespace MeadowHold.Tests.Tutorial;

/// <summary>
/// On every shape of screen the tutorial's hand starts on the thing to carry and ends on its target, and its arrows
/// stand whole on the screen, pointing at what the step names.
/// </summary>
public sealed partial class PointerTests
{
    /// <summary>
    /// Width, height and language: 1024 by 768 is 4:3, while the other two sizes are about 2.3 to
    /// 1, and "fa" is written from right to left.
    /// </summary>
    public static TheoryData<int, int, string> Shapes =>
        new()
        {
            { 1024, 768, "en" },
            { 1024, 768, "fa" },
            { 1680, 720, "fa" },
            { 2560, 1080, "en" },
            { 2560, 1080, "fa" },
        };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EachDragOfTheFirstChaptersRunsFromTheThingToItsTarget(int width, int height, string language)
    {
        // Declared outside the loop so that the drags of the three levels form one sequence; tap
        // steps leave no entry in it.
        var drags = new List<string>();
        foreach (var level in (uint[])[1, 2, 3])
        {
            using var game = Game.Start(player => player.Level(level), language, tutorial: true);
            // The shape changes once the game runs, so the game must settle before a cue's point
            // is read.
            Screen.TakeShapeOf(width, height);
            game.Settle();
            var pictures = 0;
            new Newcomer(game)
            {
                OnNewStep = cue =>
                {
                    game.Screenshot($"tutorial-{width}x{height}-{level}-{++pictures:00}");
                    if (cue.DragTo is { } end)
                        drags.Add(AssertRunsFromThingToTarget(cue.Point, end));
                    else
                        AssertTapsWhatTheArrowNames(cue);
                    AssertArrowsAreWhole(game);
                },
            }.Follow();
            // Following the tutorial must not carry the player to another level, or the drags of
            // this round would belong to more than one.
            Assert.Equal(level, game.Level);
        }
        // The comparison is exact: a drag that is missing, repeated or out of order fails, even if
        // it ran to a proper target.
        Assert.Equal(
            [
                "Wheat to Field",
                "Egg to ChickenCoop",
                "ProcessingPlant to ground",
                "Flour to first empty slot",
                "BlueLotus to FishingSpot",
            ],
            drags
        );
    }

    private static void AssertArrowsAreWhole(Game game)
    {
        // With no active arrow directly under the canvas there is nothing to check, and the step
        // passes.
        foreach (var arrow in Okaro.UI.WindowsManager.Instance.Canvas2D.Transform.Children.Where(IsArrow))
        {
            var body = Canvas.ScreenRectOf(arrow.FindDeep("Arrow")!);
            Assert.True(
                body.X >= 0 && body.Y >= 0 && body.XMax <= Screen.Width && body.YMax <= Screen.Height,
                $"At {Newcomer.Step} an arrow stands at {body}, beyond the screen."
            );
            if (Newcomer.Step.EndsWith("after Star"))
            {
                // The anchored position is read as an offset from the middle of the screen. On
                // 1024 by 768 an offset of (100, 50) puts the tip at (612, 434).
                var tip = Screen.Center + arrow.AnchoredPosition;
                var star = Canvas.ScreenRectOf(game.Find("UserLevelStat_Panel/LevelPanel"));
                Assert.True(star.Contains(tip), $"The arrow's tip at {tip} is not on the level's star at {star}.");
            }
        }
    }

    /// <summary>A tap where an arrow of the screen points lands on the element that its step names, not beside it.</summary>
    internal static void AssertTapsWhatTheArrowNames(Cue cue)
    {
        // A cue that comes from no arrow, or a step without a flat, non-tap arrow, has no name to
        // compare, so it passes unchecked.
        if (!cue.ByArrow || NamedByArrow() is not { } named)
            return;
        // The element, or the button that holds it, as a tab holds its icon.
        var hit = EventSystem.Raycast(cue.Point).Node;
        // A button counts only if the named element under it is enabled; a hidden one of the same
        // name does not make the tap right.
        Assert.True(
            Game.Lineage(hit)
                .Any(node =>
                    node.Name == named
                    || node.Get<Button>() is not null && node.FindDeep(named, includeDisables: false) is not null
                ),
            $"At {Newcomer.Step} the arrow's tip at {cue.Point} is on {Game.PathOf(hit)}, not on {named}."
        );
    }

    /// <summary>The element that the running step's arrow of the screen points at.</summary>
    private static string? NamedByArrow() =>
        Director
            .Instance.RunningTimeLines.SelectMany(timeline => timeline.Groups)
            .Where(group => group.IsActive)
            .Select(group => group.GetTask<ShowFlash>())
            .FirstOrDefault(arrow => arrow is { Is3D: false, IsTapIndicator: false })
            ?.UIElementName;

    private static bool IsArrow(Node node) => node is { Name: "ArrowPointer", ActiveSelf: true };

    /// <summary>
    /// A start on a ProductionMaterialItem is labelled by the item and by what TargetOf finds, as
    /// in "Wheat to Field". Any other start must lie on the ProcessingPlant card, whose drag has to
    /// end on open ground.
    /// </summary>
    internal static string AssertRunsFromThingToTarget(Vector2 start, Vector2 end)
    {
        var thing = EventSystem.Raycast(start).Node;
        var lineage = Game.Lineage(thing).ToList();
        if (
            lineage.Select(node => node.Get<ProductionMaterialItem>()).FirstOrDefault(cell => cell is not null) is
            { } cell
        )
            return $"{cell.VGOID.Name} to {TargetOf(cell, end)}";
        Assert.True(lineage.Any(node => node.Name == "ProcessingPlant"), $"The hand starts on {Game.PathOf(thing)}.");
        // This looks for a farm object at the end point itself; the call after it looks for
        // interface around that point.
        Assert.Null(GameControllerBase.GetVGOUnderTouch(end));
        AssertRestsOnTheFarm(end);
        return "ProcessingPlant to ground";
    }

    /// <summary>The hand ends on the farm, not on a tab or its badge: nothing of the interface under its ring.</summary>
    private static void AssertRestsOnTheFarm(Vector2 end)
    {
        var reach = Okaro.UI.WindowsManager.Instance.Windows.OfType<DragAnimationWindow>().First().Reach;
        // Sixteen directions, 22.5 degrees apart, at half and at full reach give 32 probes. With a
        // reach of 40, they lie 20 and 40 away from the end.
        foreach (var share in (float[])[0.5f, 1])
        foreach (var turn in Enumerable.Range(0, 16).Select(step => step * MathF.Tau / 16))
        {
            var point = end + new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * reach * share;
            var hit = EventSystem.Raycast(point).Node;
            Assert.True(hit is null, $"The hand ends at {end}, its ring of {reach} on {Game.PathOf(hit)}.");
        }
    }

    /// <summary>
    /// The panel that holds the cell decides what a right target is: a queue wants its first slot,
    /// and another panel wants the farm object that owns it. A cell outside a ProductionWindow
    /// throws at First.
    /// </summary>
    private static string TargetOf(ProductionMaterialItem cell, Vector2 end)
    {
        var panel = Game.Lineage(cell.Node)
            .Select(node => node.Get<ProductionWindow>())
            .First(panel => panel is not null)!;
        if (panel is QueueProductionWindow queue)
        {
            // Read as a player would: what is drawn under the fingertip, whichever side the queue starts from.
            var slot = Game.Lineage(EventSystem.Raycast(end).Node)
                .Select(node => node.Get<ProductionSlotItem>())
                .FirstOrDefault(slot => slot is not null);
            // Being empty is not enough: an available slot further along the queue fails, and so
            // does an end with no slot under it.
            Assert.True(
                slot is { SlotIsAvailableForProduction: true } && slot == queue.SlotItems[0],
                $"The hand ends at {end} on {Game.PathOf(EventSystem.Raycast(end).Node)}, not on the first empty slot."
            );
            return "first empty slot";
        }
        // Compared with the panel's own object, so a neighbour of the same kind, such as the next
        // field, fails although its name would match.
        var target = GameControllerBase.GetVGOUnderTouch(end);
        Assert.Equal(panel.OwnerVGO, target);
        return target!.Identifier.Name;
    }
}
