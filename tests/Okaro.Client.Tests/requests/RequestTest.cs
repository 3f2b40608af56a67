using Okaro.Server.Transport;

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

    protected void AwaitAnswers() => StepUntil(() => ResultCollectorManager.IsIdle);

    protected GameRequest[] AwaitRequests(int count, params string[] names)
    {
        StepUntil(() => Server.Received(names).Length >= count);
        return Server.Received(names);
    }
}
