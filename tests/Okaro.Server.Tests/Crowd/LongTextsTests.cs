/*
 * Measures the process's resident memory before and after a flood of overlong texts, and fails if
 * it more than doubles. Twenty players log in and run plain traffic, which warms the server up
 * before the first reading. Each player then sends one overlong text per text parameter of every
 * request, and a second line from the same address sends a message so large that the server closes
 * it. The same plain traffic runs again before the second reading, which also shows that the
 * players' own lines outlived the refusals.
 */
using System.Diagnostics;
using System.Net;
using Okaro.Data.LogicRequestSystem;
using Okaro.Logic.CoreLogic;
using Okaro.Server.Transport;

namespace Okaro.Server.Tests;

/// <summary>Texts longer than their fields, sent by many players to every request that takes text, leave the server's memory as it was.</summary>
[Collection(nameof(AloneInTheProcess))]
public sealed class LongTextsTests(ITestOutputHelper output) : ServerTest(Shipped)
{
    private const int Players = 20;
    private const int HugeText = 900_000;

    [Fact]
    public void HostileTextsLeaveTheMemoryWithinTwiceWhatItWas()
    {
        var lines = Enumerable.Range(1, Players).Select(LoggedIn).ToList();
        lines.ForEach(PlainTraffic);
        var before = Resident();

        foreach (var (number, (line, id)) in lines.Index())
        {
            SendLongTexts(line, id);
            Assert.True(SendsTooMuch(Address(number + 1)), "a message past the bound closes its line");
        }
        lines.ForEach(PlainTraffic);
        var after = Resident();

        output.WriteLine($"resident before {before >> 20} MB, after {after >> 20} MB");
        Assert.InRange(after, 0, 2 * before);
        lines.ForEach(line => line.line.Dispose());
    }

    /// <summary>Every text of every request, one at a time, longer than any field holds and well within a message.</summary>
    private static void SendLongTexts(WirePeer line, string id)
    {
        var text = new string('ش', TextBounds.Report + 1_000);
        foreach (var request in RequestTable.All)
        {
            for (var i = 0; i < request.Declared.Count; i++)
            {
                if (request.Declared[i].Travel.TargetType != typeof(string))
                    continue;
                // Only one argument is too long at a time, the others being plain, so each text
                // parameter has to be refused on its own account.
                object[] arguments = [.. request.Declared.Select(parameter => Plain(parameter.Travel.TargetType))];
                arguments[i] = text;
                var answer = line.CallRaw(request.Type, [request.SignatureCode, ++line.RunningNumber, .. arguments]);
                Assert.Equal((double)UserOperationStatus.Restricted, answer[0]);
            }
        }
        // A text of exactly the bound is still accepted, so the refusals above come from length
        // and not from the letter used.
        Assert.Equal(0d, line.Call("Send_Problem_Report", id, "words", new string('ش', TextBounds.Report))[0]);
    }

    private bool SendsTooMuch(IPAddress from)
    {
        // A line of its own, since the server closes it and the player's must stay open for the
        // later traffic.
        using var line = WirePeer.Connect(Host.Port, from);
        line.Post("Search_User", new string('x', HugeText));
        return line.ClosesWithin(TimeSpan.FromSeconds(10));
    }

    private static void PlainTraffic((WirePeer line, string id) player)
    {
        for (var i = 0; i < 20; i++)
        {
            Assert.Equal(0d, player.line.Call("Get_Server_Time")[0]);
            Assert.Equal(0d, player.line.Call("Search_User", "reader")[0]);
        }
    }

    private static bool TakesText(RequestMetaData request) =>
        request.Declared.Any(parameter => parameter.Travel.TargetType == typeof(string));

    /// <summary>
    /// A parameter type that 1 can't be converted to throws here, so a request that brings one in
    /// needs a case of its own.
    /// </summary>
    private static object Plain(Type type) =>
        type == typeof(string) ? "x"
        : type == typeof(bool) ? true
        : Convert.ChangeType(1, type, System.Globalization.CultureInfo.InvariantCulture);

    // Each from an address of its own, which may make only so many accounts.
    private (WirePeer line, string id) LoggedIn(int number)
    {
        var line = WirePeer.Connect(Host.Port, Address(number));
        return (line, (string)Farmer.LogIn(line, $"writer {number}")["UUID"]!);
    }

    /// <summary>
    /// The number is the last octet, so it must stay within 255.
    /// </summary>
    private static IPAddress Address(int number) => IPAddress.Parse($"127.0.2.{number}");

    private static long Resident()
    {
        // Garbage is collected and the heap compacted first, so that the reading leaves out what
        // is merely waiting for collection.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }
}
