using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Production;

/// <summary>Short ways to the parts of the production panels.</summary>
internal static class Farming
{
    public static VBehaviorProductionBuilding Production(this VGO building) =>
        building.GetVBehavior<VBehaviorProductionBuilding>()!;

    public static string? Growing(this VGO building) =>
        building.Production().ProductionItems[0]?.ProductVGO.Identifier.Name;

    public static ProductionMaterialItem Cell(this Game game, string product) =>
        game.Find<ProductionWindow>().MaterialItems.Single(cell => cell.VGOID.Name == product);

    /// <summary>The bubbles of a building's finished products, from left to right.</summary>
    public static CollectibleItem[] BubblesOver(this VGO building) =>
        [.. building.AllBubblesOver().Where(bubble => !bubble.IsLeaving).OrderBy(bubble => bubble.Index)];

    /// <summary>Those of the products that wait and those of the products just collected, that are leaving.</summary>
    public static IEnumerable<CollectibleItem> AllBubblesOver(this VGO building) =>
        Scene
            .FindComponents<CollectibleItem>()
            .Where(bubble => bubble.Node.GetInParent<WindowBase>()!.OwnerVGO == building);

    public static Rect OnScreen(this Node node) => Canvas.ScreenRectOf(node);

    /// <summary>The point of the ground that the screen shows at that point.</summary>
    public static Vector3 GroundUnder(Vector2 point) =>
        Okaro.Logic.InputManager.ScreenInputRay.Instance.RaycastPoint(
            point,
            out var hit,
            Okaro.Common.Layers.TERRAIN_LAYER_MASK
        )
            ? hit.Point
            : throw new InvalidOperationException($"No ground under {point}.");

    /// <summary>Taps an object, and waits until the cells of its panel have popped in.</summary>
    public static void Open(this Game game, VGO building)
    {
        game.Tap(building);
        game.Wait(0.5.Seconds());
    }

    public static void AssertToast(this Game game, string key) =>
        game.WaitUntil(
            () =>
                Scene
                    .FindComponents<TextView>()
                    .Any(text => text.Text.StartsWith(UIText.Of(key).Split("%%")[0], StringComparison.Ordinal)),
            key
        );
}
