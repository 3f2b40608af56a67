/*
 * Does the work of each loading step. Begin starts it through a command or a manager, and
 * OnUpdate, where there is one, broadcasts an event, in several states only after a poll of the
 * result. Two steps report through a callback instead. The subsystems' requests are started in one
 * state, awaited two states later and loaded in the one after that, so these states depend on
 * running in the chain's order.
 */
using static Okaro.Common.HFSM.HFSMs.ApplicationHFSMCommands;
using VersionStates = Okaro.Logic.CoreLogic.LogicProxy.GetApplicationVersion.States;

namespace Okaro.Common.HFSM.HFSMs;

public sealed partial class ApplicationHFSM
{
    // The loading screen shows the names of these classes.
    public sealed partial class LoadingFSM
    {
        /// <summary>
        /// Has no work of its own, and gives the chain a first state to hang a transition on.
        /// </summary>
        private sealed class Enter(FSMBase holder) : ApplicationState(holder);

        private sealed class SyncLastRequestNumber(FSMBase holder) : ApplicationState(holder)
        {
            protected override void Begin() => ResultCollectorManager.Instance.SyncLastRequestNumber();
        }

        private sealed class IsUnderMaintenance(FSMBase holder)
            : ApplicationState(holder, LoadingStates.IsUnderMaintenance)
        {
            protected override void Begin() => CheckIsUnderMaintenance();

            public override void OnUpdate()
            {
                // Any other answer broadcasts nothing, so the state goes on polling and loading
                // waits.
                if (UnderMaintenanceState == UnderMaintenanceChecker.States.IsNot)
                    EventManager.BroadcastAll(Events.IS_NOT_UNDER_MAINTENANCE);
            }
        }

        private sealed class VersionCheck(FSMBase holder) : ApplicationState(holder, LoadingStates.VersionCheck)
        {
            protected override void Begin() => StartApplicationVersionCheck();

            public override void OnUpdate()
            {
                // A newer version on offer does not hold up loading. Any state but these two does.
                if (VersionState is VersionStates.NewerAvailable or VersionStates.IsOK)
                    EventManager.BroadcastAll(Events.VERSION_IS_OK);
            }
        }

        private sealed class TimeSynronization(FSMBase holder)
            : ApplicationState(holder, LoadingStates.TimeSyncronization)
        {
            protected override void Begin() => ServerInfo.Instance.Initialize();

            public override void OnUpdate()
            {
                // Polled at each update, since Initialize is given no callback.
                if (ServerInfo.Instance.Initialized)
                    EventManager.BroadcastAll(Events.TIME_SYNCRONIZATION_COMPLETED);
            }
        }

        private sealed class Authentication(FSMBase holder) : ApplicationState(holder, LoadingStates.Authentication)
        {
            /// <summary>
            /// The state has two ways out, one for a completed login and one for a refusal, and
            /// broadcasts neither event itself.
            /// </summary>
            protected override void Begin() => Authenticate();
        }

        private sealed class UpdatingUserInfo(FSMBase holder) : ApplicationState(holder, LoadingStates.UpdatingUserInfo)
        {
            protected override void Begin() => UpdateUserInfo();
        }

        private sealed class SendingCachedRequests(FSMBase holder)
            : ApplicationState(holder, LoadingStates.SendingCachedRequests)
        {
            protected override void Begin()
            {
                // Broadcast before the send, so that it precedes the completed event even if the
                // callback is run at once.
                EventManager.BroadcastAll(Events.SENDING_CACHED_REQUESTS_STARTED);
                ResultCollectorManager.Instance.SendCachedRequests(() =>
                    EventManager.BroadcastAll(Events.SENDING_CACHED_REQUESTS_COMPLETED)
                );
            }
        }

        private sealed class CreatingSubSystems(FSMBase holder)
            : ApplicationState(holder, LoadingStates.CreatingSubSystems)
        {
            /// <summary>
            /// Subsystems such as the player's settings register with the updater in their
            /// constructors, so they have to be made before the next state asks for their data.
            /// </summary>
            protected override void Begin() => CreateSubSystems();
        }

        private sealed class UpdatingSubSystemsData(FSMBase holder)
            : ApplicationState(holder, LoadingStates.UpdatingSubSystemsData)
        {
            protected override void Begin()
            {
                // Both kinds of request are started here. UpdatingSubSystemsState starts none and
                // only watches their progress, so its wait depends on these two calls.
                UpdateSubSystemsData();
                UpdateSubSystemsState();
            }

            /// <summary>
            /// Asks nothing about progress, so the chain can move on while the requests are still
            /// under way.
            /// </summary>
            public override void OnUpdate() => EventManager.BroadcastAll(Events.UPATING_SUBSYSTEMS_DATA_COMPLETED);
        }

        private sealed class LoadingSubSystemData(FSMBase holder)
            : ApplicationState(holder, LoadingStates.LoadingSubSystemsData)
        {
            /// <summary>
            /// Loads nothing, despite the class name: the data is loaded in LoadingSubSystemState,
            /// once both kinds of request are done. The transition out of here does not name this
            /// event.
            /// </summary>
            public override void OnUpdate() => EventManager.BroadcastAll(Events.LOADING_SUBSYSTEMS_DATA_COMPLETED);
        }

        private sealed class UpdatingSubSystemsState(FSMBase holder)
            : ApplicationState(holder, LoadingStates.UpdatingSubSystemsState)
        {
            public override void OnUpdate()
            {
                // Each is a share in which 1 means complete. With data at 1 and state still below
                // it, nothing is broadcast and the wait goes on.
                if (UpdatingSubSystemDataPercent == 1 && UpdatingSubSystemStatePercent == 1)
                    EventManager.BroadcastAll(Events.UPATING_SUBSYSTEMS_STATE_COMPLETED);
            }
        }

        private sealed class LoadingSubSystemState(FSMBase holder)
            : ApplicationState(holder, LoadingStates.LoadingSubSystemsState)
        {
            protected override void Begin()
            {
                // Both shares have reached 1 by now, as the state before passes on nothing less.
                // Data is loaded first, then state.
                LoadSubSystemsData();
                LoadSubSystemsState();
            }

            public override void OnUpdate() => EventManager.BroadcastAll(Events.LOADING_SUBSYSTEMS_STATE_COMPLETED);
        }

        private sealed class StartingGame(FSMBase holder) : ApplicationState(holder, LoadingStates.StartingGame)
        {
            /// <summary>
            /// The chain reaches Exit only after StartGame has run this callback.
            /// </summary>
            protected override void Begin() =>
                StartGame(() => EventManager.BroadcastAll(Events.GAME_STARTING_COMPLETED));
        }

        private sealed class Exit(FSMBase holder) : ApplicationState(holder);

        private sealed class DeactivatedUser(FSMBase holder) : ApplicationState(holder)
        {
            /// <summary>
            /// Reached only from Authentication, so none of the later steps, such as creating the
            /// subsystems, has run by then.
            /// </summary>
            protected override void Begin() => UserBanned();
        }
    }
}
