/*
 * Tests the command line of the game and of its server, partly by parsing options directly and
 * partly by running the executable through GameProcess. Refusals go through AssertRefused, which
 * expects one error line and a failing exit code. The tests of running programs first wait for a
 * sign of readiness, then start a rival for the same profile or port, and at last send a signal
 * and check for an orderly end.
 */
using System.Net;

namespace MeadowHold.Tests.Desktop;

public sealed class CommandLineTests : IDisposable
{
    private readonly string profile = Directory.CreateTempSubdirectory("meadowhold").FullName;

    public void Dispose() => Directory.Delete(profile, recursive: true);

    /// <summary>
    /// A value may follow its option as the next argument or after an equals sign. The brackets
    /// part the colons of the IPv6 address from the one before the port.
    /// </summary>
    [Fact]
    public void OptionsAreRead() =>
        Assert.Equal(
            new PlayOptions(profile, "fa", (1280, 720), new DnsEndPoint("::1", 9000)),
            PlayOptions.Parse(["--profile", profile, "--language=fa", "--size", "1280x720", "--server", "[::1]:9000"])
        );

    [Fact]
    public void NeighboursLiveOnAServerUnlessSwitchedOff()
    {
        Assert.True(ServeOptions.Parse(["--data", profile]).Neighbours);
        Assert.False(ServeOptions.Parse(["--neighbours", "off", "--data", profile]).Neighbours);
    }

    /// <summary>
    /// The arguments are split at spaces, so no value here can hold one. In "--profile --size
    /// 800x600" the second option must not be taken for the profile's value.
    /// </summary>
    [Theory]
    [InlineData("--colour red", "'--colour'")]
    [InlineData("--language de", "en or fa")]
    [InlineData("--size 0x720", "WIDTHxHEIGHT")]
    [InlineData("--server localhost", "HOST:PORT")]
    [InlineData("--profile --size 800x600", "needs a value")]
    [InlineData("serve --port 70000", "65535")]
    [InlineData("serve --listen everywhere", "IP address")]
    [InlineData("serve --neighbours few", "on or off")]
    public void AWrongOptionGivesOneLine(string arguments, string expected) =>
        AssertRefused(new GameProcess(arguments.Split(' ')), expected);

    [Fact]
    public void AMissingDisplayGivesOneLine() =>
        AssertRefused(new GameProcess(["--profile", profile], hasDisplay: false), "no display");

    [Theory]
    [InlineData("--language", "fa")]
    [InlineData("--server", "127.0.0.1:1")]
    public void ARunningGameKeepsItsProfileAndEndsInOrderOnASignal(string option, string value)
    {
        using var game = new GameProcess(["--profile", profile, "--size", "640x360", option, value]);
        // Waiting for the window lets the first game take the profile before the second one asks
        // for it.
        Assert.NotEmpty(game.Window());
        AssertRefused(new GameProcess(["--profile", profile]), "in use");

        // A plain kill sends SIGTERM, which the game can answer by closing down; Process.Kill
        // would end it at once.
        GameProcess.Tool("sh", $"-c \"kill {game.Id}\"");
        var (code, errors) = game.AwaitExit();
        // Other lines on the error stream are allowed here, while the server below must print
        // none.
        Assert.DoesNotContain(errors, line => line.StartsWith("Error", StringComparison.Ordinal));
        Assert.Equal(0, code);
    }

    [Fact]
    public void ServeAnswersOnThePortItPrintsAndEndsInOrderOnASignal()
    {
        // Port 0 lets the system pick a free port, so the test has to read the number from the
        // output.
        using var server = new GameProcess(
            ["serve", "--data", profile, "--port", "0"],
            hasDisplay: false,
            readsOutput: true
        );
        string ready = server.ReadLine() ?? "";
        Assert.StartsWith("listening on 127.0.0.1:", ready);
        int port = IPEndPoint.Parse(ready.Split(' ')[^1]).Port;
        Assert.Equal($"farms kept in {Path.GetFullPath(profile)}", server.ReadLine());

        using (var peer = Okaro.Server.Tests.WirePeer.Connect(port))
            Assert.Equal([0.0], peer.Call("Get_Last_Request_Number", "device"));
        // The rival gets a data folder of its own, so that the port is the one thing they contend
        // for.
        AssertRefused(
            new GameProcess(["serve", "--data", Path.Combine(profile, "other"), "--port", $"{port}"]),
            "in use"
        );

        GameProcess.Tool("sh", $"-c \"kill {server.Id}\"");
        var (code, errors) = server.AwaitExit();
        Assert.Empty(errors);
        Assert.Equal(0, code);
    }

    /// <summary>
    /// Takes over the process and disposes of it, which also kills one that failed to exit in time.
    /// </summary>
    private static void AssertRefused(GameProcess game, string expected)
    {
        using (game)
        {
            var (code, errors) = game.AwaitExit();
            Assert.Contains(expected, Assert.Single(errors));
            Assert.NotEqual(0, code);
        }
    }
}
