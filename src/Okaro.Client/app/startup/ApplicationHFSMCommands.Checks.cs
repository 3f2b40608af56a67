using VersionStates = Okaro.Logic.CoreLogic.LogicProxy.GetApplicationVersion.States;

namespace Okaro.Common.HFSM.HFSMs;

// The two questions that decide whether this build may play now.
public static partial class ApplicationHFSMCommands
{
    public static UnderMaintenanceChecker.States UnderMaintenanceState => umc?.State ?? default;
    public static VersionStates VersionState => avc?.State ?? default;

    public static void CheckIsUnderMaintenance() => (umc = new()).Start();

    public static void StartApplicationVersionCheck() => (avc = new()).Start();

    /// <summary>Asks once whether the server is under maintenance, and says so on screen if it is.</summary>
    public sealed class UnderMaintenanceChecker
    {
        public const string KEY_IS_UNDER_MAINTENANCE = "IUM";

        public enum States
        {
            Unknown,
            IsIt,
            IsNot,
        }

        public States State { get; private set; }

        public void Start() => LogicProxy.Is_Under_Maintenance().OnFinalized(OnAnswer);

        private void OnAnswer(LogicProxy.GetDataResult result)
        {
            if (result.Data is not { } data)
                return;

            State = data.GetBoolean(KEY_IS_UNDER_MAINTENANCE) ? States.IsIt : States.IsNot;
            if (State == States.IsIt)
                ShowScreen("UnderMaintenanceWindow");
        }
    }

    /// <summary>Asks once whether this build is current, and says so on screen if it is not.</summary>
    public sealed class ApplicationVersionCheck
    {
        public VersionStates State { get; private set; }

        public void Start() =>
            LogicProxy
                .Get_Application_Version(
                    SystemInfo.UniqueDeviceIdentifier,
                    BuildSystemHelper.VERSION,
                    BuildSystemHelper.MARKET
                )
                .OnFinalized(OnAnswer);

        private void OnAnswer(LogicProxy.GetApplicationVersion result)
        {
            if (result.Status == GetDataStatus.NotAvaialable)
                return;

            State = result.State;
            if (State == VersionStates.NewerAvailable)
                ShowScreen("NewVersionAvailableWindow");
            else if (State == VersionStates.OutOfDate)
                ShowScreen("InvalidVersionWindow");
        }
    }
}
