/*
 * Connects the window's handlers to EventManager and disconnects them again from one table of
 * event codes. Listen hands its flag to a Toggle overload for each row, and Toggle adds the
 * handler when the flag is true and removes it when false. OnActivate calls Listen(true) and
 * OnDeactivate calls Listen(false), so the two calls must stay paired.
 */
using BoardData = Okaro.Logic.CoreLogic.LogicProxy.GetClanLeaderBoardDataResult;
using MissionData = Okaro.Logic.CoreLogic.LogicProxy.GetMissionDataResult;
using RewardData = Okaro.Logic.CoreLogic.LogicProxy.GetMissionRewardDataResult;

namespace Okaro.UI.Windows;

// What the window hears while it is open: the mission manager's answers, and a finger held on the screen.
public sealed partial class LeagueWindow
{
    /// <summary>
    /// Because both directions run through the same rows, an event added here is also dropped on
    /// deactivation. A handler registered elsewhere would need its own removal.
    /// </summary>
    private void Listen(bool isOn)
    {
        Toggle(isOn, MissionEvents.MISSION_REQUEST_TIMEOUT, OnRequestTimedOut);
        Toggle<MissionData>(isOn, MissionEvents.MISSION_DATA_REFRESHED, OnMissionDataRefreshed);
        Toggle(isOn, MissionEvents.NO_MISSION_DATA_AVAILABLE, OnNoMissionDataAvailable);
        // The number of type arguments chooses the Toggle overload, and the types must match the
        // handler's parameters in order.
        Toggle<uint>(isOn, MissionEvents.MISSION_DONATE_SUCCESS, OnDonateInMissionDone);
        Toggle<VGOIdentifier>(isOn, MissionEvents.MISSION_DONATE_REJECT, OnDonateInMissionFail);
        Toggle<RewardData>(isOn, MissionEvents.MISSION_REWARD_REFRESHED, OnMissionRewardDataRefreshed);
        Toggle(isOn, MissionEvents.NO_MISSION_REWARD_DATA_AVAILABLE, OnNoMissionRewardAvailable);
        Toggle<RewardInfo>(isOn, MissionEvents.MISSION_CLAIM_REWARD_SUCCESS, OnClaimMissionRewardDone);
        Toggle(isOn, MissionEvents.MISSION_CLAIM_REWARD_REJECT, OnClaimMissionRewardFail);
        Toggle<BoardData>(isOn, MissionEvents.CLAN_LEADERBOARD_DATA_REFRESH, OnLeaderBoardDataRefreshed);
        Toggle(isOn, MissionEvents.NO_CLAN_LEADERBOARD_DATA_AVAILABLE, OnNoLeaderBoardData);
        Toggle<Vector2, TouchState.Layers, float>(isOn, InputEvents.ON_TAP_AND_HOLD, OnTapAndHold);
        Toggle<Vector2, TouchState.Layers>(isOn, InputEvents.ON_TAP_END, OnTapEnd);
    }

    /// <summary>
    /// Four overloads are needed because Callback is a different delegate type for each number of
    /// parameters. Each passes the same code and handler to both branches, so that the removal
    /// names exactly what was added.
    /// </summary>
    private static void Toggle(bool isOn, string code, Callback handler)
    {
        if (isOn)
            EventManager.AddListener(code, handler);
        else
            EventManager.RemoveListener(code, handler);
    }

    private static void Toggle<T>(bool isOn, string code, Callback<T> handler)
    {
        if (isOn)
            EventManager.AddListener(code, handler);
        else
            EventManager.RemoveListener(code, handler);
    }

    private static void Toggle<T1, T2>(bool isOn, string code, Callback<T1, T2> handler)
    {
        if (isOn)
            EventManager.AddListener(code, handler);
        else
            EventManager.RemoveListener(code, handler);
    }

    private static void Toggle<T1, T2, T3>(bool isOn, string code, Callback<T1, T2, T3> handler)
    {
        if (isOn)
            EventManager.AddListener(code, handler);
        else
            EventManager.RemoveListener(code, handler);
    }
}
