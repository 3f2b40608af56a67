/*
 * Carries out the building rules on the device, from counting and pricing to placing, parking and
 * constructing. Both create methods work on the object selected in GameController, so a selection
 * must exist before they are called. They pass it to Settle, which takes it through its state
 * changes, puts it on the map and has it read its own state back. Construction works differently:
 * it finds the object by ouid and acts through its VBehaviorConstructible.
 */
namespace Okaro.Logic.CoreLogic;

// Buying, placing, parking and constructing buildings.
public sealed partial class GameDataProvider
{
    /// <summary>
    /// Counts what is on the map now, so a building held only in the collection is left out.
    /// </summary>
    public int Get_Count_Of_Building(string uuid, int id) =>
        MapLoader.Instance.OnMap.Count(vgo => vgo.Identifier.ID == id);

    /// <summary>
    /// The price list is asked by an index from zero, so count must be at least 1: 1 asks for index
    /// 0 and 3 for index 2.
    /// </summary>
    public CostInfo? Get_Building_Price(string uuid, int id, int count) =>
        BuildingCountPriceManager.Instance.GetCostOfBuilding(id, (uint)(count - 1));

    public void Record_Building_Buy(string uuid, uint level, int buildingId, bool isExtra) { }

    /// <summary>Refused: a building is added by <see cref="Create_Building"/>, once it has been paid for.</summary>
    public bool Add_VGO(string uuid, int id, string ouid, int x, int y, int yaw) => false;

    /// <summary>Places the selected object, which the placement window has made with these ids.</summary>
    public bool Create_Building(string uuid, int id, string ouid, int x, int y, int yaw)
    {
        // The id and ouid are not read here, so the selection alone decides what is placed.
        // Without one, the answer is false and nothing has changed.
        if (GameController.Instance.Selected is not { } building)
            return false;
        // Must come before Settle, so that the record written there already has the final position
        // and yaw.
        Move(building, x, y, yaw);
        Settle(building, () => MapLoader.Instance.AddVGO(building, false));
        return true;
    }

    public bool Create_Owned_Building(string uuid, string ouid)
    {
        if (GameController.Instance.Selected is not { } building)
            return false;
        // No position is given, so the object stays where the selection has it. The ouid tells the
        // map loader which entry of the collection to take.
        Settle(building, () => MapLoader.Instance.AddFromCollectionToMap(ouid));
        return true;
    }

    public bool Set_VGO_Position(string uuid, string ouid, int x, int y, int yaw)
    {
        // An object that is not found is passed over and the answer is still true, so true does
        // not prove that anything moved.
        if (FindVGO(ouid) is { } vgo)
        {
            Move(vgo, x, y, yaw);
            MarkVGOAsDirty(ouid);
        }
        return true;
    }

    public bool Add_VGO_To_Owned(string uuid, string ouid)
    {
        MapLoader.Instance.AddFromMapToCollection(ouid);
        return true;
    }

    public bool Is_Construction_Already_Started(string uuid, string ouid) =>
        Find<VBehaviorConstructible>(ouid)?.IsConstructionAlreadyStarted() ?? false;

    public bool Start_Construction(string uuid, string ouid, float totalTime) =>
        Change<VBehaviorConstructible>(ouid, site => site.StartConstruction(totalTime));

    public bool Premier_Construction(string uuid, string ouid) =>
        Change<VBehaviorConstructible>(ouid, site => site.PremierConstruction());

    /// <summary>
    /// An object without this behaviour has nothing left to build, so it counts as finished, while
    /// Is_Construction_Already_Started gives false for it.
    /// </summary>
    public bool Is_Construction_Finished(string uuid, string ouid) =>
        Find<VBehaviorConstructible>(ouid)?.IsFinished() ?? true;

    public int Get_Remains_Construction_Time(string uuid, string ouid) =>
        SecondsUntil(Find<VBehaviorConstructible>(ouid)?.GetFinishTime());

    public bool Skip_Construction_Time(string uuid, string ouid) =>
        Change<VBehaviorConstructible>(ouid, site => site.SkipConstructionTime());

    private static void Move(VGO vgo, int x, int y, int yaw)
    {
        // Grid positions are unsigned, so x and y must not be negative.
        vgo.Position = new GridPosition((uint)x, (uint)y);
        vgo.Yaw = yaw;
    }

    // Takes a building through what a map load would, so that its behaviours see their state as they would after one.
    private static void Settle(VGO building, Action putOnMap)
    {
        // The object goes through WatchSelf first and then takes the state of the current mode,
        // which is the one it is left in.
        building.OnChangeState(GameControllerBase.States.WatchSelf);
        building.OnChangeState(CurrentMode.State);
        building.OnMapLoaded();
        putOnMap();

        // Writing and reading back the same record comes last, so that it includes whatever
        // putting the object on the map has changed.
        var record = Serialization.CreateSerializer();
        building.SerializeInstance(record);
        building.DeserializeInstance(record);
    }
}
