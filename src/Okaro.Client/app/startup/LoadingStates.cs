namespace Okaro.Common.HFSM.HFSMs;

/// <summary>The numbers under which the steps of the start-up are reported. Zero is not reported.</summary>
public enum LoadingStates
{
    Starting = 1,
    ConnectedToMasterServer = 2,
    ConnectedToAuthenticator = 3,
    ConnectedToGameServer = 4,
    IsUnderMaintenance = 5,
    VersionCheck = 6,
    TimeSyncronization = 7,
    Authentication = 8,
    UpdatingUserInfo = 9,
    SendingCachedRequests = 10,
    CreatingSubSystems = 11,
    UpdatingSubSystemsData = 12,
    LoadingSubSystemsData = 13,
    UpdatingSubSystemsState = 14,
    LoadingSubSystemsState = 15,
    StartingGame = 16,
}
