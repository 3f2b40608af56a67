using System.Globalization;
using static Okaro.QuorinClient.InnerClientServerMessageType;

namespace Okaro.QuorinClient;

public sealed partial class Client
{
    // The other two servers are tried again at the next update, which keeps a refusal from becoming a busy loop.
    private const float AuthenticatorRetrySeconds = 0.2f;

    private (Stop Stop, float DueTime)? retry;

    private void OnQuorinMessageReceiveCallback(Message message)
    {
        switch (message.Type4ClientServer)
        {
            case ClientToMBIntroductionReq:
                ConnectToAuthServer(message.ParametersMap ?? []);
                break;
            case ClientToAuthIntroductionReq:
                AuthServerConnectionComplete(message.ParametersMap ?? []);
                break;
            case ClientToGSIntroductionReq:
                GameServerConnectionComplete();
                break;
            case ServerFull:
                TurnedAway();
                break;
        }
    }

    /// <summary>A server that is full says so and closes the line; its owner knocks again later, not this client.</summary>
    private void TurnedAway()
    {
        IsTurnedAway = true;
        retry = null;
        CloseSocket();
    }

    private void ConnectToMasterBalancer() => ConnectTo(masterBalancer);

    // The answer's parameters are not read: being answered is the news.
    private void GameServerConnectionComplete() => Raise(States.ConnectedToGameServer);

    private void ConnectToAuthServer(ParameterMap answer) =>
        MoveOn(
            ApplicationType.AuthApp,
            answer,
            DataParameters.AuthenticationServerIP,
            DataParameters.AuthenticationServerPort
        );

    private void AuthServerConnectionComplete(ParameterMap answer)
    {
        Raise(States.ConnectedToAuthenticatorServer);
        gameServerName = answer.Find(DataParameters.GameServername) ?? gameServerName;
        MoveOn(ApplicationType.GSApp, answer, DataParameters.GameServerIP, DataParameters.GameServerPort);
    }

    /// <summary>An incomplete answer ends the hand-over here, until the connector's time-out starts it over.</summary>
    private void MoveOn(ApplicationType server, ParameterMap answer, DataParameters hostKey, DataParameters portKey)
    {
        if (
            answer.Find(hostKey) is { } host
            && answer.Find(DataParameters.PeerID) is { } peerId
            && ushort.TryParse(answer.Find(portKey), CultureInfo.InvariantCulture, out ushort port)
        )
            ConnectTo(new Stop(server, host, port, peerId));
        else
            LeaveFor(server);
    }

    private void LeaveFor(ApplicationType server)
    {
        retry = null;
        Raise(RoleOf(server).Connecting);
        CloseSocket();
    }

    private void ConnectTo(Stop stop)
    {
        LeaveFor(stop.Server);
        if (isDestroyed)
            return;

        socketFrame = Time.FrameCount;
        var line = socket = new Zmq.ClientSocket();
        line.connected += (success, _) =>
        {
            if (!success)
                Report(line, () => retry = (stop, Time.Now + RoleOf(stop.Server).RetrySeconds));
        };
        line.handshakedandready += () => OnReady(line, stop);
        line.Connect(stop.Host, stop.Port);
    }

    private void OnReady(Zmq.ClientSocket line, Stop stop)
    {
        if (stop.Server == ApplicationType.MBApp)
            Report(line, () => Raise(States.ConnectedToMasterServer));
        Send(line, Message.NewIntroduction(RoleOf(stop.Server).Introduction, stop.Server, stop.PeerId));
    }

    /// <summary>Hands a socket's news to the main thread, where it counts only if that socket is still ours.</summary>
    private void Report(Zmq.ClientSocket line, Action news) =>
        socketReports.Enqueue(() =>
        {
            if (line == socket)
                news();
        });

    private void RetryWhenDue()
    {
        if (!isDestroyed && retry is var (stop, dueTime) && Time.Now >= dueTime)
            ConnectTo(stop);
    }

    private static (States Connecting, InnerClientServerMessageType Introduction, float RetrySeconds) RoleOf(
        ApplicationType server
    ) =>
        server switch
        {
            ApplicationType.MBApp => (States.ConnectingToMasterServer, ClientToMBIntroductionReq, 0f),
            ApplicationType.AuthApp => (
                States.ConnectingToAuthenticatorServer,
                ClientToAuthIntroductionReq,
                AuthenticatorRetrySeconds
            ),
            _ => (States.ConnectingToGameServer, ClientToGSIntroductionReq, 0f),
        };

    /// <summary>One server of the hand-over, and the id to show it.</summary>
    private sealed record Stop(ApplicationType Server, string Host, int Port, string? PeerId);
}
