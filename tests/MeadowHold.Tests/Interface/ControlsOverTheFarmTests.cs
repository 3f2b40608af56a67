/*
 * Starts a level 10 game in each language, brings something of the farm under a screen point, and
 * taps or drags there while listeners on the input events record whatever did not land on the UI
 * layer. PutUnder steers the camera, using Ground and Under, before the input is sent;
 * BackToTheFarm then closes what opened, so that the next control is looked up with the HUD in
 * place. The listeners are local functions that share the captured list, counter and current name
 * with their test, so a failure can say which control let the input through.
 */
using Okaro.Common;
using Okaro.Data.AssetsManagement;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.CameraSystem;
using Okaro.Logic.GameManager;
using Okaro.Logic.VGOSystem;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.EventSystem;
using Okaro.Utilities.Extensions;
using GameEvents = Okaro.Logic.GameManager.Events;
using InputEvents = Okaro.Logic.InputManager.Events;

namespace MeadowHold.Tests.Interface;

/// <summary>
/// A tap, press or drag on a control of the HUD, on an edge tab, on a toast or on the tutorial's hand stays with the
/// interface, whatever of the farm lies under it.
/// </summary>
public sealed class ControlsOverTheFarmTests
{
    /// <summary>
    /// Measured on the screen, from the control toward the middle, so that a control at the edge is
    /// dragged inward.
    /// </summary>
    private const float DragLength = 90;

    // Every control of the HUD at level 10, and the chat's handle twice: once to slide the chat in, once out again.
    private static readonly string[] Controls =
    [
        "ClanChatWindow/SideButton",
        "ClanChatWindow/SideButton",
        "Setting_Button",
        "Conversations_Button",
        "AvatarPanel",
        "UserLevelStat_Panel/Plate",
        "CoinResource_Image",
        "CoinPlus_Button",
        "GemResource_Image",
        "GemPlus_Button",
        "Quests_Button",
        "Shop_Button",
        "ShipIconPanel",
        "Events_Button",
        "Friends_Button",
    ];

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheFarmUnderAControlHearsNothingOfItsTapsAndDrags(string language)
    {
        using var game = Game.Start(player => player.Level(10), language);
        game.Wait(3.Seconds());
        var barn = game.Object("Barn");
        var reached = new List<string>();
        var current = "";
        var pressesOnTheInterface = 0;
        EventManager.AddListener<Vector2, TouchState.Layers>(InputEvents.ON_TAP_BEGIN, Heard);
        EventManager.AddListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_BEGIN, HeardDrag);
        // This event carries no layer, so every one of them is recorded as a hit on the farm.
        EventManager.AddListener<VGO>(GameEvents.VBEHAVIOR_VGO_TAPPED, Tapped);

        var chatWasIn = ClanChatWindow.Instance.IsPanelInside;
        foreach (var (index, control) in Controls.Index())
        {
            // Set before the input is sent, because the listeners read it when the event arrives.
            current = control;
            var point = game.PointOn(control);
            PutUnder(game, barn, point);
            // The counter runs on over the whole loop, so this control's own press shows only as a
            // rise above this value. Without that check, a tap that landed on nothing would leave
            // the reached list empty and pass.
            var before = pressesOnTheInterface;
            game.Tap(point);
            game.Wait(1.Seconds());
            Assert.Empty(reached);
            Assert.True(pressesOnTheInterface > before, $"{control} at {point} was never pressed.");
            Assert.False(WorldWindowIsUp(game), $"A tap on {control} opened a window of the farm behind it.");
            if (control == Controls[0])
            {
                // Arguments are evaluated from left to right: the old state is passed first, then
                // the new one is read, stored and passed. With the chat out at first, the two
                // passes compare false with true, then true with false.
                Assert.NotEqual(chatWasIn, chatWasIn = ClanChatWindow.Instance.IsPanelInside);
                if (index == 0)
                    game.Screenshot($"chat-over-barn-{language}");
            }
            // After the handle's tap the chat stays as it is; closing it here would keep the
            // second pass from testing the slide back out.
            BackToTheFarm(game, keepChat: control == Controls[0]);
        }

        // The handle's drag too; a drag that began on the world would move the camera.
        foreach (var control in Controls.Distinct())
        {
            current = control;
            var point = game.PointOn(control);
            PutUnder(game, barn, point);
            // Read after PutUnder, which moves the camera itself; taken earlier, that move would
            // count as the drag's.
            var camera = CameraController.Camera.Node.Position;
            game.Press(point);
            // The direction is cut to length one before it is scaled. From (100, 700) with the
            // middle at (500, 400), it is (0.8, -0.6), and the finger goes to (172, 646).
            game.MoveTo(point + (Screen.Center - point).Normalized * DragLength);
            game.Lift();
            game.Wait(1.Seconds());
            Assert.Empty(reached);
            Assert.True(
                Vector3.Distance(camera, CameraController.Camera.Node.Position) < 0.01f,
                $"{control} moved the farm"
            );
            Assert.False(WorldWindowIsUp(game), $"A drag from {control} opened a window of the farm behind it.");
            BackToTheFarm(game, keepChat: false);
        }

        void Heard(Vector2 position, TouchState.Layers layer)
        {
            if (layer == TouchState.Layers.UI)
                pressesOnTheInterface++;
            else
                reached.Add($"a press on {current} at {position}");
        }

        void Tapped(VGO vgo) => reached.Add($"the {vgo.Identifier.Name} under {current}");

        void HeardDrag(Vector2 position, TouchState.Layers layer, int finger)
        {
            if (layer != TouchState.Layers.UI)
                reached.Add($"a drag from {current} at {position}");
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void ATapOnAToastOrTheTutorialsHandStaysOffTheFarm(string language)
    {
        using var game = Game.Start(player => player.Level(10), language);
        game.Wait(3.Seconds());
        var reached = new List<string>();
        var current = "the tutorial's hand";
        EventManager.AddListener<Vector2, TouchState.Layers>(InputEvents.ON_TAP_BEGIN, Heard);

        var hand = AssetsManager.Instance.CreateFromPrefab("TapPointer")!;
        hand.SetParent(WindowsManager.Instance.Canvas2D.Transform, keepWorld: false);
        ScreenLayers.Put(hand, ScreenLayer.Tutorial);
        hand.AnchoredPosition = Vector2.Zero;
        game.Step(2);
        // Measured on the child that shows the hand, after the steps above, since the root was
        // only given an anchor position.
        var onTheHand = Canvas.ScreenRectOf(hand.FindDeep("Hand")!).Center;
        PutUnder(game, game.Object("Barn"), onTheHand);
        game.Tap(onTheHand);
        game.Screenshot($"hand-over-barn-{language}");
        // Removed before the second half, so that it cannot take the tap meant for the toast.
        hand.Destroy();

        current = "a toast";
        UINotifications.Instance.AddTextNotification("Not enough room in the barn", Color.Red);
        game.WaitUntil(() => Scene.FindComponent<CollectedNotificationText>() is not null, "the toast");
        var onTheToast = Canvas.ScreenRectOf(Scene.FindComponent<CollectedNotificationText>()!.Node).Center;
        // The camera is not moved for the toast: whatever object of the farm lies under it will
        // do, but there must be one, or the tap would prove nothing.
        Assert.True(Under(onTheToast) is not null, $"Nothing of the farm is under the toast at {onTheToast}.");
        game.Tap(onTheToast);
        game.Wait(1.Seconds());

        // One check serves both taps; the text of each entry tells whether the hand or the toast
        // let it through.
        Assert.Empty(reached);
        Assert.False(WorldWindowIsUp(game), "A tap on the toast or the hand opened a window of the farm.");

        void Heard(Vector2 position, TouchState.Layers layer)
        {
            if (layer != TouchState.Layers.UI)
                reached.Add($"a press on {current} at {position}");
        }
    }

    /// <summary>
    /// Moves the camera until the object is what the world has under that point of the screen. Where the camera cannot
    /// go so far, or another building stands in front, that one is under the control instead.
    /// </summary>
    private static void PutUnder(Game game, VGO vgo, Vector2 point)
    {
        // Each attempt measures again from where the camera has come to, and the loop ends early
        // once the object is under the point.
        for (var attempt = 0; attempt < 3 && Under(point) != vgo; attempt++)
        {
            // Shifts the view's middle by the distance from the ground under the point to the
            // object. With the middle over (0, 0, 0), the object at (10, 0, 5) and (-4, 0, 2)
            // under the point, the aim is (14, 0, 3).
            var aim = Ground(Screen.Center) + vgo.Node.Position - Ground(point);
            game.LookAt(aim);
        }
        Assert.True(Under(point) is not null, $"Nothing of the farm is under {point}.");
    }

    private static bool WorldWindowIsUp(Game game) =>
        game.Shows<InventoryWindow>() || game.Shows<UnlockExpansionWindow>();

    private static VGO? Under(Vector2 point) => GameControllerBase.GetVGOUnderTouch(point);

    /// <summary>
    /// Throws where the ray meets no terrain, since an aim worked out from a missing hit would send
    /// the camera to a meaningless place.
    /// </summary>
    private static Vector3 Ground(Vector2 point) =>
        Okaro.Logic.InputManager.ScreenInputRay.Instance.RaycastPoint(point, out var hit, Layers.TERRAIN_LAYER_MASK)
            ? hit.Point
            : throw new InvalidOperationException($"No ground under {point}.");

    /// <summary>Closes what the control opened, and waits for the HUD to be back in place.</summary>
    private static void BackToTheFarm(Game game, bool keepChat)
    {
        // Each Escape gets a second to take effect before the windows are listed again; after
        // four, the assertion below names those still up.
        for (var i = 0; i < 4 && OpenWindows(keepChat).Any(); i++)
        {
            game.Hit(Key.Escape);
            game.Wait(1.Seconds());
        }
        Assert.Empty(OpenWindows(keepChat).Select(window => window.Node.Name));
        game.WaitUntil(() => MainMenuWindow.Instance is { isOpen: true, isCompletlyInside: true }, "the HUD");
    }

    /// <summary>
    /// The chat is judged first and by keepChat alone, whatever its layer. Other windows on the HUD
    /// and banner layers do not count, as they belong to the plain view of the farm and the list
    /// could otherwise not become empty.
    /// </summary>
    private static IEnumerable<WindowBase> OpenWindows(bool keepChat) =>
        WindowsManager
            .Instance.Windows.Where(window => window.IsAlive && window.IsUp)
            .Where(window => window.Node.IsWithin(WindowsManager.Instance.Canvas2D.Transform))
            .Where(window =>
                window is ClanChatWindow ? !keepChat : window.Layer is not (ScreenLayer.Hud or ScreenLayer.Banners)
            );
}
