/*
 * Checks things that change or are queried in the world: tweens, curves, animators, particles,
 * navigation, rays and sound. Most tests set up nodes, run the host for a stretch of simulated
 * time and compare the result with a value worked out by hand. Run takes seconds, while Step
 * advances single frames.
 */
namespace Okaro.Engine.Tests;

public sealed class MotionTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void EveryEaseBeginsAtTheStartAndEndsWhereItShould()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, ease.Apply(0f), 4);
            // Punch and Shake swing around the start and come back to it, so they end at 0 where
            // the others reach 1.
            Assert.Equal(ease is Ease.Punch or Ease.Shake ? 0f : 1f, ease.Apply(1f), 4);
        }
    }

    [Fact]
    public void ATweenWaitsRunsOnAnInactiveNodeAndComesBack()
    {
        var node = new Node("Hidden", active: false);
        int completions = 0;
        Tween.MoveLocal(node, Vector3.Up * 10, 1f).After(1f).PingPong(1).OnComplete(() => completions++);

        // One second of waiting and one of moving bring the node to the top. The way back takes
        // another second, so at 3.1 seconds it is home and the completion has run once, at the
        // very end.
        host.Run(2);
        Assert.Equal(10f, node.LocalPosition.Y, 0.3f);
        host.Run(1.1);
        Assert.Equal((0f, 1, false), (node.LocalPosition.Y, completions, Tween.IsTweening(node)));
    }

    [Fact]
    public void OnlyACancellationThatAsksForItRunsTheCompletion()
    {
        var (silent, loud, destroyed) = (new Node("silent"), new Node("loud"), new Node("destroyed"));
        var completed = new List<string>();
        foreach (var node in new[] { silent, loud, destroyed })
            Tween.Wait(node, 1f, () => completed.Add(node.Name));

        Tween.Cancel(silent);
        Tween.Cancel(loud, runCompletions: true);
        destroyed.DestroyNow();
        // Runs past the one second of the waits, so a completion that was still pending, or one
        // that ran twice, would show in the list.
        host.Run(2);
        Assert.Equal(["loud"], completed);
    }

    [Theory]
    [InlineData(WrapMode.ClampForever, 2.5f, 4f)]
    [InlineData(WrapMode.Loop, 2.5f, 1f)]
    [InlineData(WrapMode.PingPong, 2.5f, 3f)]
    [InlineData(WrapMode.Loop, -1f, 0f)]
    public void ACurveWrapsPastItsKeys(WrapMode wrap, float time, float expected)
    {
        // The keys are 0 at time 0 and 4 at time 2, a slope of 2. Time 2.5 holds 4 when clamped,
        // loops to 0.5 and gives 1, or swings back to 1.5 and gives 3. PostWrap acts past the last
        // key alone, so time -1 holds the first value even with Loop.
        var curve = Curve.Through(0, 0, 2, 4);
        curve.PostWrap = wrap;
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void AnAnimatorFollowsItsParametersAndReturnsToRest()
    {
        var graph = new AnimatorGraph();
        graph.State("Idle");
        graph.State("Open", loops: false).Move("Lid", t => Vector3.Up * t);
        // Consume clears the parameter as it reads it, so one Go opens the chest once.
        graph.When(animator => animator.Consume("Go"), "Open", fade: 0f).After("Open", "Idle");
        var animator = new Node("Chest").Attach(new Animator { Graph = graph });
        var lid = new Node("Lid", animator.Node) { LocalPosition = Vector3.Up };
        var entered = new List<string>();
        // Subscribed after attaching, yet Idle is still heard, so the first state is entered when
        // frames run and not on attachment.
        animator.StateEntered += entered.Add;

        animator.SetBool("Go", true);
        host.Run(0.5);
        // A state's motion is added to the rest position: 1 + 0.5 after half a second. Once Open
        // has ended, the lid must be back at exactly its rest.
        Assert.Equal(1.5f, lid.LocalPosition.Y, 0.05f);
        host.Run(1);
        Assert.Equal(Vector3.Up, lid.LocalPosition);
        Assert.Equal(["Idle", "Open", "Idle"], entered);
    }

    [Fact]
    public void AnEffectPlaysItsChildrenTooAndEndsWithItsLastParticle()
    {
        var effect = new Node("Firework").Attach(
            new ParticleEmitter
            {
                PlayOnActivate = false,
                Burst = 5,
                Duration = 0.5f,
            }
        );
        var sparks = new Node("Sparks", effect.Node).Attach(new ParticleEmitter { Rate = 20 });
        // The sparks do not ask to wait, but under a parent that has not been played they must
        // stay still.
        host.Run(1);
        Assert.False(sparks.IsPlaying);

        effect.Play();
        host.Run(0.52);
        // The burst gives 5 at once; 20 a second over 0.52 seconds makes 10 whole sparks.
        Assert.Equal((5, 10), (effect.ParticleCount, sparks.ParticleCount));
        // The duration of 0.5 is already over here. The effect counts as playing until its
        // remaining particles are gone.
        host.Run(0.6);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void AnAgentWalksAroundAWall()
    {
        // A wall fills column 5 except for a gap at y = 9.
        NavGrid.Current = new NavGrid(10, 10, 1f, (x, y) => x != 5 || y == 9);
        var agent = new Node("Dog").Attach(new NavAgent { Speed = 10f });
        agent.SetDestination(new Vector3(9, 0, 0));
        Assert.True(agent.PathPending);

        host.Step();
        // Straight ahead it would be 9. Through the gap and back it is about 20, so more than 18
        // remains after one frame. At speed 10, four seconds are plenty to arrive.
        Assert.True(agent.RemainingDistance > 18f);
        host.Run(4);
        Assert.Equal(new Vector3(9, 0, 0), agent.Node.Position);
        // Columns 4 and 6 are both free beside the wall, and 6 is nearer to 5.2.
        Assert.True(NavGrid.Current.TryFindWalkable(new Vector3(5.2f, 0, 0), 2f, out var found) && found.X == 6);
    }

    [Fact]
    public void RaysFindTheNearestColliderOfTheirMaskAndIgnoreOneAroundThem()
    {
        var ground = new Node("Ground") { Layer = SceneLayers.IndexOf("Terrain") }.Attach(
            new PlaneCollider { Size = Vector2.One * 100 }
        );
        var box = new Node("Box") { LocalScale = new Vector3(1, 4, 1) }.Add<BoxCollider>();
        // The ray starts inside this sphere, which must therefore not be reported.
        new Node("Sky").Attach(new SphereCollider { Radius = 50 });
        var down = new Ray(Vector3.Up * 10, Vector3.Down);

        Assert.True(Physics.Raycast(down, out var hit));
        // The box is 4 high around the origin, so its top is at 2, and the ray from 10 travels 8.
        // The limit of 7 below stops short of it.
        Assert.Equal((box, 8f, Vector3.Up), (hit.Collider, hit.Distance, hit.Normal));
        Assert.True(Physics.Raycast(down, out hit, mask: SceneLayers.MaskOf("Terrain")) && hit.Collider == ground);
        Assert.Equal<Collider?>([box, ground], Physics.RaycastAll(down).Select(each => each.Collider));
        Assert.False(Physics.Raycast(down, out _, maxDistance: 7f));
    }

    [Fact]
    public void ASoundIsMixedAtItsClampedVolumeAndEndsWithoutADevice()
    {
        var clip = new AudioClip("hum", 1f, () => [.. Enumerable.Repeat(0.1f, AudioClip.SampleRate)]);
        var source = new Node("Speaker").Attach(new AudioSource { Clip = clip, Volume = 100 });
        Assert.NotEmpty(clip.Samples);
        source.Play();

        float[] heard = new float[8];
        AudioMixer.Mix(heard);
        // A volume of 100 counts as 1, so the samples come out at the clip's own 0.1.
        Assert.All(heard, sample => Assert.Equal(0.1f, sample, 0.001f));
        // Just eight samples were mixed, so the one-second clip has to end by the host's time and
        // not by what a device has consumed.
        host.Run(1.1);
        Assert.False(source.IsPlaying);
    }
}
