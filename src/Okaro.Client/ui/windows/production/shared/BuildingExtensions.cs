/*
 * Adds queries and a log helper to VGO. The Ask methods send a synchronous request to the
 * building's node and return what was written into the ref variable, while the name and icon are
 * looked up by identifier.
 */
namespace Okaro.UI.Windows;

/// <summary>What the building windows ask of an object on the map, and how they name it in the log.</summary>
internal static class BuildingExtensions
{
    extension(VGO building)
    {
        public VBehaviorConstructible? AskConstruction()
        {
            VBehaviorProgressive? answer = null;
            SyncRequestManager.SendSyncOnObject(VGOEvents.VBEHAVIOR_GET_CONSTRUCTOR_INFO, building.Node, ref answer);
            // Null both when nothing answered and when the progressive that answered is not
            // constructible.
            return answer as VBehaviorConstructible;
        }

        public VBehaviorGridItem? AskGridItem()
        {
            VBehaviorGridItem? answer = null;
            SyncRequestManager.SendSyncOnObject(VGOEvents.VBEHAVIOR_GET_GRID_ITEM, building.Node, ref answer);
            return answer;
        }

        public string ShownName => SystemVGOsList.Instance.GetVGONameByIdentifier(building.Identifier).Text;

        public Sprite? BuildingIcon => GameResources.LoadBuildingIcon(building.Identifier.Name);

        // The details follow the closing bracket directly, so they bring their own leading space,
        // as in "[Name: Mill ID: 7] With Position: ...".
        public void LogAction(
            string action,
            UserActionLogger.Type type = UserActionLogger.Type.Shop,
            string details = ""
        ) =>
            UserActionLogger.Instance.Log(
                FormattableString.Invariant(
                    $"{action} [Name: {building.Identifier.Name} ID: {building.Identifier.ID}]{details}"
                ),
                type
            );
    }
}
