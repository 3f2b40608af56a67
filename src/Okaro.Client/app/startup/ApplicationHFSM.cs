/*
 * Joins two machines end to end: the exit of InitializeFSM leads to the first state of LoadingFSM.
 * While there is no connection, each update compares its status with the last one seen and reports
 * certain milestones with the time they took. Once it is there, the core systems are created and
 * an event moves the machine to its exit.
 */
using ClientStates = Okaro.QuorinClient.Client.States;

namespace Okaro.Common.HFSM.HFSMs;

/// <summary>Takes the client from launch to a running game: first the core systems, then the loading chain.</summary>
public sealed partial class ApplicationHFSM : HFSMBase
{
    public ApplicationHFSM()
    {
        var initialize = new InitializeFSM();
        // Built before the first machine has run, so the constructors of the loading states must
        // not rely on the core systems, which are created later.
        var loading = new LoadingFSM();
        initialize.ExitState.Transitions.Add(new InitializeToLoading(loading.EnterState));
        CurrentFSM = initialize;
    }

    /// <summary>Waits for the connection to settle, and creates the core systems.</summary>
    public sealed class InitializeFSM : FSMBase
    {
        /// <summary>
        /// Starting from this value, a first status of Disconnected counts as no change.
        /// </summary>
        private ClientStates prevState = ClientStates.Disconnected;
        /// <summary>
        /// When the machine was entered or the status last changed, so a report gives the length of
        /// one step, not the time since launch.
        /// </summary>
        private double enterTime;

        public InitializeFSM()
        {
            enterState = new Enter(this);
            exitState = new Exit(this);
            // Reads both states through the properties, so they must be set by now.
            EnterState.Transitions.Add(new EnterToExistTransition(ExitState));
        }

        private StateBase enterState;
        private StateBase exitState;

        public override StateBase EnterState
        {
            get => enterState;
            set => enterState = value;
        }

        public override StateBase ExitState
        {
            get => exitState;
            set => exitState = value;
        }

        public override void OnEnter()
        {
            MainThreadAppInfo.Update();
            ApplicationHFSMCommands.SetStartTime();
            enterTime = ApplicationHFSMBrain.CurrentDeviceEpochTime;
        }

        public override void OnUpdate()
        {
            if (ApplicationHFSMCommands.ConnectionEstablished)
            {
                // Created before the event goes out, so that they exist when loading begins.
                ApplicationHFSMCommands.CreateCoreSystems();
                EventManager.BroadcastAll(Events.INITIALIZATION_COMPELETED);
            }
            else if (NetworkManager.Instance.ConnectionStatus is var state && state != prevState)
                OnConnectionAdvanced(state);
        }

        private void OnConnectionAdvanced(ClientStates state)
        {
            var now = ApplicationHFSMBrain.CurrentDeviceEpochTime;
            // Other statuses are not reported but still restart the clock below. Entered at 100,
            // with master at 103 and authenticator at 108, the reports say 3 and 5; another status
            // at 105 would make the second one 3.
            LoadingStates? milestone = state switch
            {
                ClientStates.ConnectedToMasterServer => LoadingStates.ConnectedToMasterServer,
                ClientStates.ConnectedToAuthenticatorServer => LoadingStates.ConnectedToAuthenticator,
                ClientStates.ConnectedToGameServer => LoadingStates.ConnectedToGameServer,
                _ => null,
            };
            if (milestone is { } reached)
                ApplicationHFSMCommands.ReportLoaingState(SystemInfo.UniqueDeviceIdentifier, reached, now - enterTime);
            (prevState, enterTime) = (state, now);
        }

        private sealed class Enter(FSMBase holder) : ApplicationState(holder);

        private sealed class Exit(FSMBase holder) : ApplicationState(holder);

        private sealed class EnterToExistTransition(StateBase target)
            : ApplicationTransition(target, Events.INITIALIZATION_COMPELETED);
    }

    private sealed class InitializeToLoading(StateBase target) : ApplicationTransition(target);
}
