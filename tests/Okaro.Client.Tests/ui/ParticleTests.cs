/*
 * Loads effects through ParticleManager onto interface rectangles, models or bare points, and
 * checks when they emit and how players are reused. A loaded player waits until Play is called.
 * With autoDestroy set it goes back to the manager when it ends, and a later Load of the same
 * effect hands it out again. The last test covers emitters and controllers that work without such
 * a call.
 */
using Okaro.Art;
using Okaro.Engine.UI;
using Okaro.Logic.ParticleSystem;

namespace Okaro.Client.Tests;

public sealed class ParticleTests : InterfaceTest
{
    private static ParticleManager Particles => ParticleManager.Instance;

    [Fact]
    public void InterfaceEffectsWaitAndThenPlayUnderTheirRectangles()
    {
        Piece("Frame").Size = new Vector2(1500, 800);
        string[] names = ["OrangeFireWork", "CoinUIParticle", "GemUIParticle", "Confetti", "ParticleLevelItem"];
        var players = names
            .Select(
                (name, i) =>
                {
                    var card = Piece("Card");
                    // Five cards 270 apart, centred: x runs from -540 to 540.
                    card.AnchoredPosition = new Vector2(i * 270 - 540, -90);
                    return Particles.Load("Particles/" + name, new Vector2(0.5f, 0.5f), card)!;
                }
            )
            .ToList();
        Host.Step(3);
        // The effect has been loaded for three steps, but without Play nothing may be emitted.
        Assert.Equal(0, players[0].ParticleSystem.ParticleCount);

        players.ForEach(player => player.Play(autoDestroy: false));
        Host.Run(0.4);
        SavePicture("particles-interface");
        Assert.All(
            players,
            player =>
            {
                Assert.True(player.ParticleSystem.ParticleCount > 0);
                // The anchor (0.5, 0.5) asks for the middle of the card, so the two centres must
                // agree to within half a pixel.
                Assert.InRange(Vector2.Distance(CenterOf(player.Node.Parent!), CenterOf(player.Node)), 0, 0.5f);
            }
        );
    }

    [Fact]
    public void WorldEffectsPlayOverTheFarm()
    {
        ModelLibrary.Register();
        (string Effect, string Model, float Height)[] shows =
        [
            ("ChimneySmoke", "HayBale", 3),
            ("SteamParticle", "HayBale", 3),
            ("Sleep", "Dog", 3),
            ("Glitter", "Chest", 3),
            ("Sparkle", "Scarecrow", 3),
            ("PlaceOnGroundParticle", "Barn", 0),
            ("DustPuff", "Field", 1),
            ("HarvestLeaves", "WheatStage3", 1),
            ("Splash", "DuckPond", 1),
            ("Hearts", "Cow", 4),
        ];
        var players = shows
            .Select(
                (show, i) =>
                {
                    // Spreads the ten shows over two rows of five, at x from 0.14 to 0.86 of the
                    // view.
                    var ray = Camera.ViewportPointToRay(new Vector2(0.14f + i % 5 * 0.18f, i < 5 ? 0.65f : 0.2f));
                    var model = Resources.Load<Prefab>("Prefabs/Models/" + show.Model)!.Instantiate();
                    // Follows the ray to the ground at y = 0. The distance is -Origin.Y /
                    // Direction.Y, which is positive because the camera is above the ground and
                    // looks down.
                    model.Position = ray.Origin - ray.Direction * (ray.Origin.Y / ray.Direction.Y);
                    return Particles.Load("Particles/" + show.Effect, model, Vector3.Up * show.Height)!;
                }
            )
            .ToList();
        Host.Run(3);
        // Without autoDestroy the players stay out, so the particle counts below belong to these
        // effects.
        players.ForEach(player => player.Play(autoDestroy: false));
        Host.Run(0.35);
        SavePicture("particles-world");
        Assert.All(players, player => Assert.True(player.ParticleSystem.ParticleCount > 0));
    }

    [Fact]
    public void APlayerComesBackForItsOwnPathAsItsTemplateMadeIt()
    {
        // The scaled parent shows whether a player brings its parent's size back with it.
        var giant = new Node("Giant") { LocalScale = Vector3.One * 3 };
        var first = Particles.Load("Particles/Splash", giant)!;
        first.Play(autoDestroy: true);
        // The first player is still busy, so a second request must get another one.
        Assert.NotSame(first, Particles.Load("Particles/Splash", giant));
        Host.Run(first.ParticleSystem.Duration + 0.1);

        // A returned player serves its own effect alone. The path may be written with or without
        // the leading Prefabs/, and both lead to the same player.
        Assert.NotSame(first, Particles.Load("Particles/Hearts", giant));
        Assert.Same(first, Particles.Load("Prefabs/Particles/Splash", giant));
        Assert.Equal(Vector3.One, first.Node.LocalScale);

        first.Play(autoDestroy: true);
        Host.Step(2);
        // The parent is destroyed while the player is still under it. The manager must not hand
        // out the dead player afterwards.
        giant.DestroyNow();
        Host.Run(2);
        Assert.True(Particles.Load("Particles/Splash", Vector3.Zero).IsAlive);

        // An unknown effect gives null and logs the error that is expected on the next line.
        Assert.Null(Particles.Load("Particles/Nothing", Vector3.Zero));
        ExpectError("Particle at [Particles/Nothing] couldn't found");
    }

    [Fact]
    public void FireworksGoOffByThemselvesAndHeadingsFollowTheParent()
    {
        // Made straight from the prefab, without the manager or Play, so the bursts and the pauses
        // between them must come from the prefab itself.
        var firework = Resources
            .Load<Prefab>("Prefabs/Particles/LevelUpFirework")!
            .Instantiate(ScreenCanvas)
            .Get<ParticleEmitter>()!;
        Host.Step(3);
        Assert.True(firework.IsPlaying);
        Host.Run(4);
        Assert.False(firework.IsPlaying);
        StepUntil(() => firework.IsPlaying);

        var smoke = Particles.Load("Particles/ChimneySmoke", new Node("Ship") { EulerAngles = new Vector3(0, 90, 0) })!;
        // The controller is attached after the smoke is placed under the ship, whose heading of 90
        // degrees must lead to a start rotation of 135.
        smoke.Node.Attach(new ParticleController { DynamicRotation = true, RotationTransformList = [smoke.Node] });
        Host.Step(2);
        Assert.Equal(135, smoke.ParticleSystem.StartRotation, 1);
    }
}
