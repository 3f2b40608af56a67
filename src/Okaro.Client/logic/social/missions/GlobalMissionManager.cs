namespace Okaro.Logic.MissionSystem;

/// <summary>Holds the global mission that the player is looking at, so that the rules need not know its window.</summary>
public sealed class GlobalMissionManager : Singleton<GlobalMissionManager>
{
    /// <summary>Set by the donation window. Donations and claims are judged against it on the device.</summary>
    public LogicProxy.GetGlobalMissionDataResult.Mission? Current { get; set; }
}
