/*
 * Brings one ClientInstance from its first connection attempt to a finished version check, one
 * step per call of Do. The job tries the master servers in turn until the client reaches the game
 * server, queues a VersionCheckJob, and hands the client over as Result once that has called back.
 * On timeout the manager starts again with a new instance and a new job, which makes this one
 * stale.
 */
using ClientStates = Okaro.QuorinClient.Client.States;

namespace Okaro.Data.Network;

public sealed partial class NetworkManager
{
    /// <summary>Sees one instance through the hand-over, or gives up on it after ten seconds.</summary>
    private sealed class MasterServerConnectorJob(NetworkManager networkManager, ClientInstance client)
        : JobBase(
            networkManager.OnMasterServerConnectorComplete,
            networkManager.OnMasterServerConnectorTimeout,
            TimeoutSeconds,
            0f
        )
    {
        private const float TimeoutSeconds = 10f;

        private States state;
        /// <summary>
        /// Starts at -1 because ConnectToNextServer increments before it reads, so the first
        /// attempt takes address 0.
        /// </summary>
        private int masterServerIndex = -1;

        private enum States
        {
            /// <summary>
            /// Must stay first: as the value 0 it is the default of the state field, so a new job
            /// begins by choosing a server.
            /// </summary>
            RetryWithAnotherServer,
            ConnectingToMaster,
            VersionChecking,
            VersionIsOK,
        }

        protected override bool Do()
        {
            // The line can drop, and a new job start, in the frames before this one has finished.
            if (networkManager.connector != this)
                return true;

            switch (state)
            {
                // The manager holds the time, so a job that replaces this one still waits out the
                // rest of the pause.
                case States.RetryWithAnotherServer when Time.Now < networkManager.knockAgainAt:
                    return false;
                case States.RetryWithAnotherServer:
                    return !ConnectToNextServer();
                case States.ConnectingToMaster when client.State == ClientStates.ConnectedToGameServer:
                    state = States.VersionChecking;
                    JobManager.Instance.AddJob(new VersionCheckJob(OnVersionCheckResult), JobManager.Priorities.Normal);
                    return false;
                // A drop at address 0 makes the next call try address 1; the index never goes back
                // within one job.
                case States.ConnectingToMaster when client.State == ClientStates.Disconnected:
                    state = States.RetryWithAnotherServer;
                    break;
                case States.VersionIsOK:
                    Result = client;
                    return true;
            }
            client.Update();
            return false;
        }

        private bool ConnectToNextServer()
        {
            var addresses = BuildSystemHelper.MASTER_SERVERS_ADDRESS;
            if (++masterServerIndex >= addresses.Length)
                return false;

            client.MasterServerAddress = addresses[masterServerIndex];
            client.Connect();
            state = States.ConnectingToMaster;
            return true;
        }

        private void OnVersionCheckResult(object? result) => state = States.VersionIsOK;
    }

    /// <summary>Passes at once: the servers judge the build's version later, by a request of the loading chain.</summary>
    private sealed class VersionCheckJob(Action<object?> onComplete) : JobBase(onComplete, 0f)
    {
        protected override bool Do() => true;
    }
}
