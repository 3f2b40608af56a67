/*
 * Checks what the server does with a request before its content matters: who sent it, whether it
 * was sent before and when it was made. Each device numbers its requests, and CallNumbered lets a
 * test choose the number to imitate repeats and late arrivals. Comparing dumps of the server's
 * data shows that refused requests changed nothing.
 */
using Okaro.Data.LogicRequestSystem;
using static Okaro.Logic.CoreLogic.ErrorCodes;

namespace Okaro.Server.Tests;

public class RequestHandlingTests : ServerTest
{
    [Fact]
    public void NobodyActsBeforeLoginOrUnderAnotherPlayersId()
    {
        var (victim, intruder) = (Join(), Join("second device"));
        var field = victim.Find("Field");
        using var anonymous = WirePeer.Connect(Host.Port);
        var before = Dump();

        foreach (var request in GrandTour.Changes)
        {
            // Naming the victim's real id and field makes sure that a refusal is due to the sender
            // and not to an unknown player or object.
            var arguments = ArgumentsOf(
                request,
                parameter =>
                    parameter.Name switch
                    {
                        "UUID" => victim.Id,
                        "OUID" => field,
                        _ => HostileValues.OfType[parameter.Type][1],
                    }
            );
            Assert.Equal([2d, (double)InvalidUser], anonymous.Call(request.Name, arguments));
            Assert.Equal([2d, (double)InvalidUser], intruder.Peer.Call(request.Name, arguments));
        }
        foreach (
            var secret in new[] { "Get_Migration_Code", "Get_Operation", "Get_Resources_State", "Get_Orderboard_Data" }
        )
            Assert.Equal(
                secret == "Get_Operation" ? [1d, (double)InvalidUser] : [1d], // The fetch of news says why.
                intruder.Peer.Call(secret, victim.Id)
            );
        Assert.Equal([1d], anonymous.Call("Get_Map_Data", victim.Id, false));
        // A map may be seen by any player who is logged in, so visits work, but not by a line
        // without a login.
        Assert.Equal(0d, intruder.Peer.Call("Get_Map_Data", victim.Id, false)[0]);
        // Here the intruder uses their own id, and the victim's field is simply not among their
        // objects.
        intruder.Fail(InvalidVGO, "Queue_Production", field, "wheat", Farmer.IdOf("Wheat"), Clock.Now);
        Assert.Equal(before, Dump());
    }

    [Fact]
    public void ARepeatIsKnownByDeviceNumberRequestAndArguments()
    {
        var farmer = Join();
        void Grant(int number, int coins) =>
            Assert.Equal([0d], farmer.Peer.CallNumbered(number, "Send_Coins_Changes", farmer.Id, coins));
        object?[] Overdraw() => farmer.Peer.CallNumbered(60, "Send_Gems_Changes", farmer.Id, -30);

        Grant(50, 1);
        Grant(40, 1); // An old number after a newer one.
        // The number is known but the arguments differ, so this is a new request and is paid: 200
        // + 1 + 1 + 10 = 212.
        Grant(50, 10); // A number that a new run has used again.
        var refusal = Overdraw();

        // There are now gems enough for the overdraft, so only a remembered answer can still be
        // the refusal.
        farmer.Arrange(player => player.Gems(100));
        Restart();
        Grant(50, 1);
        Grant(40, 1);
        Assert.Equal(refusal, Overdraw());
        // The repeats were answered as before but not carried out again, even though the server
        // had restarted in between.
        Assert.Equal((212u, 100u), (farmer.State.Coins, farmer.State.Gems));
        Assert.Equal([60d], farmer.Peer.Call("Get_Last_Request_Number", "first device"));
    }

    [Fact]
    public void RequestsThatWaitedForTheLineKeepTheirTimes()
    {
        var farmer = Join();
        var (field, kennel, mill) = (farmer.Find("Field"), farmer.Find("Kennel"), farmer.Buy("Mill", 20, 20));
        var (cut, number) = (Clock.Now, farmer.Peer.RunningNumber);
        Clock.Advance(200);
        // Leaves a gap of ten numbers for the six held-up requests below, which must be numbered
        // before whatever the new connection sends.
        farmer.Peer.RunningNumber += 10;
        farmer.Reconnect();
        object? Resend(string request, params object[] arguments) =>
            farmer.Peer.CallNumbered(++number, request, [farmer.Id, .. arguments])[0];

        Assert.Equal(0d, Resend("Start_Construction", mill, 120f));
        Assert.Equal(0d, Resend("Queue_Production", field, "wheat", Farmer.IdOf("Wheat"), cut));
        // Sowing and harvest arrive at the same instant, but the sowing keeps its time at the cut,
        // 200 seconds ago, long enough for wheat and for the 120 seconds of building.
        Assert.Equal(0d, Resend("Finish_Production", field, "wheat"));
        Assert.Equal(0d, Resend("Premier_Construction", mill));

        // But no more time has passed than the line was down.
        Assert.Equal(0d, Resend("Feed_Pet", kennel));
        // A pet is out for longer than the 200 seconds that the line was down, so even a feeding
        // dated back to the cut leaves it unready.
        Assert.Equal(2d, Resend("Claim_Pet_Reward", kennel));
    }

    /// <summary>
    /// Fills the parameters in the order the request declares them; a request that declares none
    /// gets an empty list.
    /// </summary>
    private static object[] ArgumentsOf(RequestMetaData request, Func<MethodMetaData.Parameter, object> choose) =>
        [.. (request.Parameters ?? []).Select(choose)];
}
