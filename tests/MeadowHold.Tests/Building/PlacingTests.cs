/*
 * Checks that a building's model is drawn over the cells it occupies, from the drag out of the
 * shop through confirming, lifting and moving it. One test walks through those stages with the
 * same mill and calls AssertStandsOnFootprint at each, which compares two projected points on the
 * screen.
 */
using Okaro.Engine;
using Okaro.Logic.CameraSystem;
using Okaro.Logic.GameManager;
using Okaro.Logic.VGOSystem;
using Okaro.Testing;
using Okaro.Utilities.Extensions;

namespace MeadowHold.Tests.Building;

/// <summary>A building being placed or moved stands where it will land.</summary>
public sealed class PlacingTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheModelStandsOnItsFootprintWhilePlacedAndMoved(string language)
    {
        using var game = Game.Start(player => player.Level(5).Coins(300), language: language);
        var mill = game.DragFromShop("Farming", "ProcessingPlant", 57, 16);
        AssertStandsOnFootprint(mill);
        game.Screenshot("placing");
        game.Tap("ConfirmButton");
        game.Wait(3.Minutes());

        game.Hold(mill);
        Assert.Same(mill, GameController.Instance.Selected);
        AssertStandsOnFootprint(mill);
        game.CarryTo(55, 16);
        AssertStandsOnFootprint(mill);
        game.Screenshot("moving");
        game.Tap("ConfirmButton");
        Assert.Null(GameController.Instance.Selected);
        AssertStandsOnFootprint(mill);
        game.AssertServerAgrees();
    }

    // The bottom of the model meets the ground, on the screen, in the middle of the cells it stands on.
    private static void AssertStandsOnFootprint(VGO building)
    {
        // Only the first active child is measured, so the building must have one, with at least
        // one mesh renderer; Aggregate throws on an empty sequence.
        var model = building.Node.GetFirstActiveChild()!;
        var bounds = model
            .GetAllInChildren<MeshRenderer>()
            .Select(renderer => renderer.Bounds)
            .Aggregate((all, one) => all.Including(one));
        var camera = CameraController.Camera;
        // The point is the centre of the joined box in x and z at its lowest y. It has to fall
        // within 16 screen units of the node's own position, in any direction.
        var bottom = camera.WorldToScreenPoint(new Vector3(bounds.Center.X, bounds.Min.Y, bounds.Center.Z)).XY;
        var footprint = camera.WorldToScreenPoint(building.Node.Position).XY;
        Assert.True(
            Vector2.Distance(bottom, footprint) < 16f,
            $"The model stood at {bottom}, its footprint at {footprint}."
        );
    }
}
