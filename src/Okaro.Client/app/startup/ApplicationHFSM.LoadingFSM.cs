/*
 * Wires the loading states into one line, from Enter through the server checks, login and
 * subsystem loading to Exit. The constructor makes each transition around its target state, and
 * Chain hangs it on the state before. A transition may name an event to wait for, test a
 * condition, or leave the decision to its base class. The line forks only at Authentication, which
 * leads on to the user's info or aside to DeactivatedUser.
 */
namespace Okaro.Common.HFSM.HFSMs;

public sealed partial class ApplicationHFSM
{
    /// <summary>The loading chain: from the server's first answer to the player's farm on screen. It never goes back.</summary>
    public sealed partial class LoadingFSM : FSMBase
    {
        public LoadingFSM()
        {
            // Held in a local because it is needed twice: as a target in the chain, and below as
            // the state that the second branch leaves.
            var authentication = new Authentication(this);
            // Both ends must be set before Chain runs, since it starts from EnterState and the
            // last transition aims at ExitState.
            enterState = new Enter(this);
            exitState = new Exit(this);
            // The order of these arguments is the order of loading. A transition carries only its
            // target, so moving a line changes which state it leaves, whatever its class name
            // says.
            Chain(
                new EnterToSyncLastRequestNumber(new SyncLastRequestNumber(this)),
                new SyncLastRequestNumberToIsUnderMaintenance(new IsUnderMaintenance(this)),
                new IsUnderMaintenanceToVersionCheck(new VersionCheck(this)),
                new VersionCheckToTimeSynronization(new TimeSynronization(this)),
                new TimeSynronizationToAthenticate(authentication),
                new AuthenticationToUpdatingUserInfo(new UpdatingUserInfo(this)),
                new UpdatingUserInfoToSendingCachedRequests(new SendingCachedRequests(this)),
                new SendingCachedRequestsToCreatingSubSystems(new CreatingSubSystems(this)),
                new CreatingSubSystemsToUpdatingSubSystemsData(new UpdatingSubSystemsData(this)),
                new UpdatingSubSystemsDataToLoadingSubSystemsData(new LoadingSubSystemData(this)),
                new LoadingSubSystemsDataToUpdatingSubSystemsState(new UpdatingSubSystemsState(this)),
                new UpdatingSubSystemsStateToLoadingSubSystemsState(new LoadingSubSystemState(this)),
                new LoadingSubSystemsStateToStartingGame(new StartingGame(this)),
                new StartingGameToExit(ExitState)
            );

            // Added second, so that a login from the stored identity wins over a later refusal.
            authentication.Transitions.Add(new AuthenticationToDeactivatedUser(new DeactivatedUser(this)));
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

        /// <summary>Gives each transition to the state that the one before it leads to.</summary>
        private void Chain(params TransitionBase[] transitions)
        {
            // Traced: EnterState gets the transition to SyncLastRequestNumber, that state gets the
            // one to IsUnderMaintenance, and so on until StartingGame gets the one to ExitState.
            // Stepping on only after the add is what links them, and the exit itself gains no
            // transition.
            var state = EnterState;
            foreach (var transition in transitions)
            {
                state.Transitions.Add(transition);
                state = transition.TargetState;
            }
        }

        private sealed class EnterToSyncLastRequestNumber(StateBase target) : ApplicationTransition(target);

        private sealed class SyncLastRequestNumberToIsUnderMaintenance(StateBase target) : ApplicationTransition(target)
        {
            /// <summary>
            /// Asked of the collector, because the state before broadcasts no event when the number
            /// is ready.
            /// </summary>
            public override bool Condition => ResultCollectorManager.Instance.IsLastRequestNumberReady;
        }

        /// <summary>
        /// The chain stands still here until the check has answered that there is no maintenance.
        /// </summary>
        private sealed class IsUnderMaintenanceToVersionCheck(StateBase target)
            : ApplicationTransition(target, Events.IS_NOT_UNDER_MAINTENANCE);

        /// <summary>
        /// Passed for a newer version too, since VersionCheck broadcasts the same event for both
        /// answers.
        /// </summary>
        private sealed class VersionCheckToTimeSynronization(StateBase target)
            : ApplicationTransition(target, Events.VERSION_IS_OK);

        private sealed class TimeSynronizationToAthenticate(StateBase target)
            : ApplicationTransition(target, Events.TIME_SYNCRONIZATION_COMPLETED);

        private sealed class AuthenticationToUpdatingUserInfo(StateBase target)
            : ApplicationTransition(target, Events.LOADING_USER_AUTHENTICATION_COMPELETE);

        /// <summary>
        /// DeactivatedUser is given no transition, so loading goes no further from there.
        /// </summary>
        private sealed class AuthenticationToDeactivatedUser(StateBase target)
            : ApplicationTransition(target, Events.LOADING_USER_AUTHENTICATION_FAILED);

        private sealed class UpdatingUserInfoToSendingCachedRequests(StateBase target) : ApplicationTransition(target);

        private sealed class SendingCachedRequestsToCreatingSubSystems(StateBase target)
            : ApplicationTransition(target, Events.SENDING_CACHED_REQUESTS_COMPLETED);

        private sealed class CreatingSubSystemsToUpdatingSubSystemsData(StateBase target)
            : ApplicationTransition(target);

        /// <summary>
        /// This event is no proof that the data has arrived: the state before broadcasts it without
        /// a test. The wait for the answers is in UpdatingSubSystemsState.
        /// </summary>
        private sealed class UpdatingSubSystemsDataToLoadingSubSystemsData(StateBase target)
            : ApplicationTransition(target, Events.UPATING_SUBSYSTEMS_DATA_COMPLETED);

        private sealed class LoadingSubSystemsDataToUpdatingSubSystemsState(StateBase target)
            : ApplicationTransition(target);

        /// <summary>
        /// The gate before anything is loaded into the subsystems: its event comes only when data
        /// and state requests are both complete.
        /// </summary>
        private sealed class UpdatingSubSystemsStateToLoadingSubSystemsState(StateBase target)
            : ApplicationTransition(target, Events.UPATING_SUBSYSTEMS_STATE_COMPLETED);

        private sealed class LoadingSubSystemsStateToStartingGame(StateBase target) : ApplicationTransition(target);

        /// <summary>
        /// Its event comes from the callback handed to StartGame, not from an update.
        /// </summary>
        private sealed class StartingGameToExit(StateBase target)
            : ApplicationTransition(target, Events.GAME_STARTING_COMPLETED);
    }
}
