/*
 * Takes the player from a donor's card to that donor's map: the click passes on the user's UUID,
 * and the window closes before the visit starts.
 */
using Mission = Okaro.Logic.CoreLogic.LogicProxy.GetGlobalMissionDataResult.Mission;

namespace Okaro.UI.Windows;

// Going to a donor's farm.
public sealed partial class DonationEventWindow
{
    private readonly MapVisit visit = new(MapVisit.FromList);

    public void OnParticipantButtonClick(DonatorItem donatorItem, Mission.Participant participant) =>
        WatchMap(participant.User.UUID);

    public void WatchMap(UUID uuid)
    {
        Close();
        visit.WatchMap(uuid);
    }
}
