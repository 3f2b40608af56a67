/*
 * Checks small parts that are attached to windows and panels: particle players, a button that
 * opens a window, an anchor tween and the grey state of an image. Each test builds its nodes in
 * code, triggers the part, and lets the host run long enough for the effect before it reads the
 * result.
 */
using Okaro.Engine.UI;
using Okaro.Logic.ParticleSystem;
using Okaro.UI;
using Okaro.UI.Windows;

namespace Okaro.Client.Tests;

public sealed class WindowPartTests : InterfaceTest
{
    [Fact]
    public void AWindowsParticlesPlayByIndexAndGoBackToThePoolWhenItCloses()
    {
        const string path = "Particles/Confetti";
        var window = WindowsManager.Instance.Load2DWindow<SpecialResourcesInfoWindow>();
        // The places share one name, so only the index can tell them apart.
        Node[] places = [new("Burst", window.Node), new("Burst", window.Node)];
        window.Show();
        window.ParticlePlayer(window, WindowBase.WindowAlignments.None, "Burst", path, index: 1);
        Host.Step(3);
        // First throws when a place has no emitter, so both must have one although only the second
        // plays.
        var emitters = Array.ConvertAll(places, place => place.GetAllInChildren<ParticleEmitter>().First());
        Assert.Equal([false, true], emitters.Select(emitter => emitter.IsPlaying));

        window.Close();
        Host.Step(2);
        Assert.False(emitters[1].IsPlaying);
        // Loading the same path again has to return one of the window's emitters, which shows that
        // closing gave them back.
        Assert.Contains(ParticleManager.Instance.Load(path, Vector3.Zero)!.ParticleSystem, emitters);
    }

    [Fact]
    public void AButtonOpensTheWindowThatItNames()
    {
        var button = Piece("Panel").Add<UIButton>().Node;
        button.Attach(new OpenWindowOnButtonClick { WindowName = nameof(SpecialResourcesInfoWindow) });
        Host.Step(2);
        Host.Click(CenterOf(button));
        Host.Run(0.5);
        Assert.NotNull(WindowsManager.Instance.FindOpenWindow(nameof(SpecialResourcesInfoWindow)));
    }

    [Fact]
    public void APanelSlidesInAndOutByItsAnchors()
    {
        var panel = Piece("Panel");
        var mover = panel.Attach(
            new UITweanMover
            {
                RectTransformPanel = panel,
                AnchorMinValueOut = new Vector2(1, 0),
                AnchorMaxValueOut = new Vector2(2, 1),
                AnchorMaxValueIn = Vector2.One,
            }
        );
        var arrivals = new List<(Vector2, Vector2)>();
        // The slide out starts from the callback of the slide in, so Arrive runs only if both
        // finish.
        mover.OnAnimateInsideIn(() => mover.OnAnimateInsideOut(Arrive));
        Host.Run(0.45);
        Assert.InRange(panel.AnchorMin.X, -0.2f, 0.2f);
        Host.Run(1);
        // The comparison is exact: the last callback comes once, and after the final anchors are
        // set.
        Assert.Equal([(mover.AnchorMinValueOut, mover.AnchorMaxValueOut)], arrivals);

        void Arrive() => arrivals.Add((panel.AnchorMin, panel.AnchorMax));
    }

    [Fact]
    public void AnImageTurnsGreyAndBack()
    {
        var image = new Node("Icon", ScreenCanvas).Add<ImageExtension>();
        // Kept so that the test can tell the image's own material from some other default.
        var own = image.Material;
        image.SetAlternativeMaterial();
        Assert.True(image.Grey);
        image.SetDefaultMaterial();
        Assert.Equal((false, own), (image.Grey, image.Material));
    }
}
