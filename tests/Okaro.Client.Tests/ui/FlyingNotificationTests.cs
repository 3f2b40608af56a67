/*
 * Checks icons that fly to a target, toasts, and the merging of collected experience into flights.
 * Fly queues a flight directly with UINotifications, while Collect broadcasts an event that
 * WindowCollectNotificationManager gathers before a flight starts. The tests advance the host's
 * time and read the icons and captions found on the canvas.
 */
using Okaro.Data.AssetsManagement;
using Okaro.Engine.UI;
using Okaro.Logic.VGOSystem;
using Okaro.UI;
using Okaro.UI.Windows;

namespace Okaro.Client.Tests;

public sealed class FlyingNotificationTests : InterfaceTest
{
    private readonly Node target;
    /// <summary>
    /// Raised by the callback that Fly passes; flights started through Collect do not count here.
    /// </summary>
    private int landings;

    public FlyingNotificationTests()
    {
        // Collect passes no target, yet its flight must end on this pill. Keep the names MainBase
        // and ExpriencePanel, which tell it apart.
        target = Piece("Pill", new Node("MainBase", ScreenCanvas));
        (target.Name, target.AnchoredPosition) = ("ExpriencePanel", new Vector2(600, 380));
        Host.Step();
    }

    private static CollectedNotificationItem[] Icons => ScreenCanvas.GetAllInChildren<CollectedNotificationItem>();
    private static string[] Captions =>
        [.. Icons.Select(icon => icon.Node.GetInChildren<TextExtension>()!.RequestedText)];

    /// <summary>
    /// Without a trail one icon flies, even for 0. With a trail 0 gives none, 3 gives three and 250
    /// gives seven, and the first one alone carries the amount.
    /// </summary>
    [Theory]
    [InlineData(0, false, "+0")]
    [InlineData(0, true)]
    [InlineData(3, true, "+3", "", "")]
    [InlineData(250, true, "+250", "", "", "", "", "", "")]
    public void EachIconLandsOnItsTargetOnceAndIsPutAway(int amount, bool trail, params string[] captions)
    {
        Fly(amount, trail, target);
        // At 1.2 seconds all icons are out and none has landed. At 2.8 all lie on the target, and
        // a second later they are gone.
        Host.Run(1.2);
        Assert.Equal(captions, Captions);
        Assert.Equal(0, landings);

        Host.Run(1.6);
        Assert.Equal(captions.Length, landings);
        Assert.All(Icons, icon => Assert.InRange(Vector2.Distance(CenterOf(target), CenterOf(icon.Node)), 0, 1));
        Host.Run(1);
        Assert.Empty(Icons);
    }

    [Fact]
    public void TheQueueKeepsItsPaceWhenATargetIsGone()
    {
        var gone = new Node("Gone");
        Fly(1, trail: false, gone);
        Fly(2, trail: false, target);
        // The target disappears while its flight still waits in the queue. The flight must not
        // fail or hurry the next one, and its callback still runs, which makes two landings.
        gone.DestroyNow();
        Host.Step(2);
        Assert.Equal(["+1"], Captions);
        Host.Run(3);
        Assert.Equal(2, landings);
    }

    [Theory]
    [InlineData("en", "Your barn is full! Upgrade it or sell some of your goods to make room.", "Donation completed")]
    [InlineData("fa", "انبار پر است! آن را ارتقا بده یا چند کالا بفروش تا جا باز شود.", "کمک شما ثبت شد")]
    public void ToastsRiseAndFadeAndComeBackOpaque(string language, string warning, string news)
    {
        Piece("Panel").Size = new Vector2(500, 500);
        Fly(250, trail: true, target);
        Host.Run(0.8);
        UINotifications.Instance.AddTextNotification(warning, new Color(1, 0, 0, 1));
        Host.Run(0.5);
        UINotifications.Instance.AddTextNotification(news);
        Host.Run(0.4);
        SavePicture("notifications-" + language);
        Host.Run(3);
        Assert.Null(ScreenCanvas.GetInChildren<CollectedNotificationText>());

        UINotifications.Instance.AddTextNotification(news);
        Host.Run(0.3);
        // The earlier toasts faded out and one was red. White includes full opacity, so a reused
        // toast that kept either would fail here.
        Assert.Equal(Color.White, ScreenCanvas.GetInChildren<CollectedNotificationText>()!.itemCountText.Color);
    }

    [Fact]
    public void ABurstOfCollectingBecomesOneFlight()
    {
        // Touching Instance creates the manager, which has to be there before the first broadcast.
        _ = WindowCollectNotificationManager.Instance;
        foreach (var count in (int[])[2, 3, 5])
            Collect(null, count);
        Host.Run(2.3);
        // 2 + 3 + 5 arrive in one burst and fly as a single +10.
        Assert.Equal(["+10"], Captions);
        Assert.InRange(Vector2.Distance(CenterOf(target), CenterOf(Icons[0].Node)), 0, 1);
    }

    [Fact]
    public void EachSourceFliesOnItsOwnASecondApartInTheOrderOfItsFirstCollect()
    {
        _ = WindowCollectNotificationManager.Instance;
        var (field, pond) = (new Node("Field").Add<VGO>(), new Node("Pond").Add<VGO>());
        Collect(field, 2);
        Collect(pond, 4);
        Collect(field, 3);
        Host.Run(0.5);
        // The field's 2 and 3 are joined although the pond's 4 came between them, and the field
        // goes first because it collected first.
        Assert.Equal(["+5"], Captions);

        // The pond's flight has not started yet, so this 1 joins the waiting 4 and makes +5. The
        // last check shows that no third flight follows.
        Collect(pond, 1);
        Host.Run(1);
        Assert.Equal(["+5", "+5"], Captions);
        Host.Run(1);
        Assert.Equal(2, Icons.Length);
    }

    private static void Collect(VGO? source, int experience) =>
        EventManager.BroadcastAll<VGO?, VGOIdentifier, int, Vector3>(
            Okaro.UI.Events.UI_NOTIFICATION_UPDATE,
            source,
            VGOIdentifier.Invalid,
            experience,
            ScreenCanvas.Position
        );

    /// <summary>
    /// The start is the world point behind screen position (400, 200) at depth 100, and the target
    /// lies on the 2D canvas, hence the two different spaces.
    /// </summary>
    private void Fly(int amount, bool trail, Node to) =>
        UINotifications.Instance.AddNotification(
            amount,
            "",
            AssetsManager.Instance.LoadSprite("Symbols/Coin"),
            Camera.ScreenToWorldPoint(new Vector3(400, 200, 100)),
            to,
            UINotifications.SpaceType.ThreeD,
            UINotifications.SpaceType.TwoD,
            () => landings++,
            trail
        );
}
