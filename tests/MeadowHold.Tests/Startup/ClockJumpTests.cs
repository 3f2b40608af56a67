using Okaro.Common.HFSM.HFSMs;
using Okaro.Data;
using Okaro.Testing;

namespace MeadowHold.Tests.Startup;

/// <summary>Summer time, another time zone or a clock set by hand moves no timer and no step of the start-up.</summary>
public sealed class ClockJumpTests
{
    [Fact]
    public void AnHourThatTheDevicesClockJumpsMovesNothing()
    {
        using var game = new Game();
        var clock = new JumpingClock();
        game.DeviceClock = clock;
        game.Launch();
        game.Wait(1.Seconds());

        var stepStarted = ApplicationHFSMBrain.CurrentDeviceEpochTime;
        clock.Jump();
        game.ReachFarm();
        Assert.InRange(ApplicationHFSMBrain.CurrentDeviceEpochTime - stepStarted, 0, 600);

        var serverTime = ServerInfo.Instance.CurrentTime;
        clock.Jump();
        game.Wait(2.Seconds());
        Assert.InRange(ServerInfo.Instance.CurrentTime - serverTime, 1.5, 3);
        game.AssertServerAgrees();
    }

    /// <summary>A wall clock that can jump an hour ahead into a time zone an hour further east; its stamps run on.</summary>
    private sealed class JumpingClock : TimeProvider
    {
        private static readonly TimeZoneInfo East = TimeZoneInfo.CreateCustomTimeZone(
            "East",
            TimeSpan.FromHours(4.5),
            "East",
            "East"
        );
        private readonly GameClock wall = new();
        private bool jumped;

        public override TimeZoneInfo LocalTimeZone => jumped ? East : TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => wall.GetUtcNow();

        public void Jump()
        {
            wall.Advance(3600);
            jumped = true;
        }
    }
}
