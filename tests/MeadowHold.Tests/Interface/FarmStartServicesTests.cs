/*
 * Starts the farm, checks that one push registration was sent and that its music plays unmuted,
 * then mutes it, saves, restarts and checks the mute again.
 */
using Okaro.Engine;
using Okaro.Logic.AudioSystem;
using Okaro.Logic.UserSystem;
using Okaro.Testing;

namespace MeadowHold.Tests.Interface;

public sealed class FarmStartServicesTests
{
    [Fact]
    public void TheFarmRegistersForPushAndPlaysMusicWhoseMuteIsKept()
    {
        using var game = Game.Start();
        Assert.Equal(1, game.Requests.Count("Send_Push_Notification_ID"));
        Assert.False(Music().Mute);

        AudioManager.Instance.SetMute(true, AudioManager.SoundTypes.Music);
        UserManager.Instance.Setting.Save();
        game.Settle();
        game.Restart();
        Assert.True(Music().Mute);

        // Assert.Single fails on none or several, so each call also proves that one source plays
        // the track.
        static AudioSource Music() =>
            Assert.Single(
                AudioManager.Instance.Node.GetAll<AudioSource>(),
                source => source is { IsPlaying: true, Clip.Name: "Music/Farm" }
            );
    }
}
