/*
 * Checks the sound clips themselves and the way AudioManager hands out players for them. The clip
 * test inspects raw samples, while the others load players by clip name and type, change or play
 * them, and load again to see which player comes back. The library is registered in the
 * constructor, before a test loads a clip.
 */
using Okaro.Art;
using Okaro.Logic.AudioSystem;
using static Okaro.Logic.AudioSystem.AudioManager.SoundTypes;

namespace Okaro.Client.Tests;

public sealed class SoundTests : ClientTest
{
    public SoundTests() => SoundLibrary.Register();

    private static AudioManager Audio => AudioManager.Instance;

    [Fact]
    public void EverySoundIsAudibleUnclippedAndFreeOfClicksAtItsEnds()
    {
        var clips = Resources.LoadAll<AudioClip>("Audios");
        Assert.NotEmpty(clips);
        Assert.All(
            clips,
            clip =>
            {
                var samples = clip.Samples;
                // The lower bound catches a clip that is practically silent, the upper one keeps
                // peaks well below full scale at 1.
                Assert.InRange(samples.Max(MathF.Abs), 0.03f, 0.61f);
                // A mean near zero means that the wave is not shifted to one side.
                Assert.InRange(samples.Average(), -0.01f, 0.01f);
                Assert.InRange(samples.Length - clip.Length * AudioClip.SampleRate, -2, 2);
                // A loop's seam is a step like any other; all other sounds start and end in silence.
                Assert.InRange(MathF.Abs(samples[0] - samples[^1]), 0, 0.02f);
            }
        );
    }

    [Fact]
    public void APlayerStartsSilentAndFollowsTheMuteOfItsOwnType()
    {
        Assert.Null(Audio.Load("SFX/Nothing", Effect));
        Audio.SetMute(true, Effect);
        // Both players are loaded after the mute was set, so it has to be remembered per type and
        // applied to new players.
        var (effect, music) = (Audio.Load("ButtonClick", Effect)!, Audio.Load("Music/Farm", Music)!);
        Assert.Equal((0f, true, false), (effect.Volume, effect.Mute, music.Mute));

        Audio.SetMute(false, Effect);
        Audio.SetMute(true, Music);
        Assert.Equal((false, true), (effect.Mute, music.Mute));
    }

    [Fact]
    public void OnlyAFinishedOneShotIsHandedOutAgain()
    {
        var players = Enumerable.Range(0, 3).Select(_ => Audio.Load("ButtonClick", Effect)!).ToList();
        var (oneShot, looping) = (players[0], players[1]);
        (oneShot.AutoUnload, looping.AutoUnload, looping.Loop) = (true, true, true);
        // After a second the one-shot is done, but the looping player is not, and the third was
        // not marked for unloading.
        players.ForEach(player => player.Play());
        Host.Run(1);

        Assert.Same(oneShot, Audio.Load("ShipHorn", Effect));
        Assert.Equal(("ShipHorn", false), (oneShot.Clip!.Name, oneShot.AutoUnload));
        Assert.DoesNotContain(Audio.Load("ShipHorn", Effect), players);
    }

    [Fact]
    public void APlayerWhoseWorldSourceIsGoneStillSounds()
    {
        var source = new Node("Waterfall").Add<AudioSource>();
        // The player is given back before its node is destroyed, so a later load must not end up
        // with the dead source.
        Audio.Register(source, Effect).Unload();
        source.Node.DestroyNow();

        var player = Audio.Load("ShipHorn", Effect)!;
        player.Play();
        Assert.False(player.IsFinished);
    }
}
