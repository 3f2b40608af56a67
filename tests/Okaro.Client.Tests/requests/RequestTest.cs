using Okaro.Server.Transport;
using Okaro.Testing;

namespace Okaro.Client.Tests.Requests;

/// <summary>A client, and a scripted server that it reaches over real sockets.</summary>
public abstract class RequestTest : ClientTest
{
    protected static readonly UUID Player = "player";

    protected RequestTest()
    {
        Servers = new ServerHost(Server, Server, new ServerOptions());
        Servers.Start();
        LocalSettings.MasterServers = [Servers.Address];
    }

    protected ScriptedServer Server { get; } = new();
    protected ServerHost Servers { get; }

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            Servers.Dispose();
        }
    }

    protected void KillAndRelaunch()
    {
        Relaunch();
        LocalSettings.MasterServers = [Servers.Address];
        Server.Forget();
    }

    /// <summary>Steps frames, and lets the wire catch up between them so that a busy machine costs no game time.</summary>
    protected void Await(Func<bool> condition) =>
        StepUntil(() =>
        {
            Servers.WaitUntilQuiet();
            return condition();
        });

    protected void AwaitAnswers() => Await(() => ResultCollectorManager.IsIdle);

    protected GameRequest[] AwaitRequests(int count, params string[] names)
    {
        Await(() => Server.Received(names).Length >= count);
        return Server.Received(names);
    }
}
