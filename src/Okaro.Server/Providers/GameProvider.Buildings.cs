/*
 * Places, moves, stores and constructs the buildings of the player's farm. Construction takes two
 * steps: `Start_Construction` sets a countdown, and `Premier_Construction` marks the building as
 * built once it is over. Skipping only replaces the countdown, so the second step is still needed.
 * Requests that do not fit the farm or the rules answer false and change nothing.
 */
namespace Okaro.Server.Providers;

internal sealed partial class GameProvider
{
    public int Get_Count_Of_Building(string uuid, int id) => Farm.CountOnMap(id);

    /// <summary>
    /// The count includes the building to be bought, while the price list takes the number before
    /// it: the first building asks for index 0, the third for 2.
    /// </summary>
    public CostInfo? Get_Building_Price(string uuid, int id, int count) =>
        Content.Prices.GetCostOfBuilding(id, (uint)(count - 1));

    public bool Create_Building(string uuid, int id, string ouid, int x, int y, int yaw)
    {
        // The level table lists goods too; what can be built is told by its footprint.
        if (Player.Patched(id) is not { Bounds: { X: > 0, Y: > 0 } } definition)
            return false;
        // Compares what is owned before the purchase, hence the strict comparison: with 3 allowed,
        // owning 2 passes and owning 3 does not.
        var isAllowed = Farm.CountOwned(id) < Content.Levels.GetAllowedCount(id, Player.Level);
        if (!isAllowed || !ouid.IsUsableId() || Farm.Contains(ouid) || !Farm.HasRoom(ouid, definition, x, y, yaw))
            return false;
        Farm.Add(ouid, definition, new GridPosition((uint)x, (uint)y), yaw);
        return true;
    }

    public void Record_Building_Buy(string uuid, uint level, int buildingId, bool isExtra) =>
        Report("purchase", $"{Catalogue.Identify(buildingId)} at level {level}{(isExtra ? " for gems" : "")}");

    public bool Set_VGO_Position(string uuid, string ouid, int x, int y, int yaw)
    {
        if (Farm.Find(ouid) is not var (state, definition))
            return false;
        // Things that walk may change place even when their definition is not movable.
        if (!(definition.IsMovable || definition.Walks) || !Farm.HasRoom(ouid, definition, x, y, yaw))
            return false;
        Farm.Move(state, new GridPosition((uint)x, (uint)y), yaw);
        return true;
    }

    /// <summary>
    /// Only movable buildings without storage can be put away. Parking sets a flag and keeps the
    /// object with its state; `Create_Owned_Building` clears the flag again and does not touch the
    /// position.
    /// </summary>
    public bool Add_VGO_To_Owned(string uuid, string ouid) =>
        TryApply(
            Farm.Find(ouid) is { Definition: { IsMovable: true, Storage: null } } building ? building : null,
            state => state.IsParked = true
        );

    public bool Create_Owned_Building(string uuid, string ouid) =>
        TryApply(
            Farm.FindOwned(ouid) is { State.IsParked: true } building ? building : null,
            state => state.IsParked = false
        );

    /// <summary>
    /// Finishing clears the countdown, so a built object has to be recognised by `IsBuilt` instead.
    /// </summary>
    public bool Is_Construction_Already_Started(string uuid, string ouid) =>
        Farm.Find(ouid)?.State is { IsBuilt: true } or { Construction: not null };

    // The time that the client sends is not asked for: it is the definition's.
    public bool Start_Construction(string uuid, string ouid, float totalTime) =>
        Farm.Find(ouid) is { Definition.Construction: { } rules } site
        && TryApply(site, state => state.Construction = Countdown.Start(Time, rules.Time));

    /// <summary>
    /// Both fields change together, so the object never passes for one whose construction has not
    /// begun.
    /// </summary>
    public bool Premier_Construction(string uuid, string ouid) =>
        Farm.Find(ouid) is { State.Construction: { } construction } site
        && construction.IsOver(Time)
        && TryApply(site, state => (state.IsBuilt, state.Construction) = (true, null));

    public bool Is_Construction_Finished(string uuid, string ouid) => Farm.FindOpen(ouid) is not null;

    public int Get_Remains_Construction_Time(string uuid, string ouid) =>
        SecondsLeft(Farm.Find(ouid)?.State.Construction);

    /// <summary>
    /// Sets a countdown of zero seconds in place of the running one and leaves `IsBuilt` alone.
    /// Without a running construction there is nothing to skip, and the answer is false.
    /// </summary>
    public bool Skip_Construction_Time(string uuid, string ouid) =>
        Farm.Find(ouid) is { State.Construction: not null } site
        && TryApply(site, state => state.Construction = Countdown.Start(Time, 0));

    /// <summary>
    /// Zero also stands for no countdown at all, so it does not tell a finished construction from
    /// one never started.
    /// </summary>
    private int SecondsLeft(Countdown? countdown) => countdown is null ? 0 : Time.SecondsUntil(countdown.Finish);

    /// <summary>
    /// A null building means that the caller's condition failed: the change is not run and the
    /// answer is false. Otherwise the change is made in place on the farm's own object.
    /// </summary>
    private static bool TryApply(Building? building, Action<FarmObject> change)
    {
        if (building is not null)
            change(building.State);
        return building is not null;
    }
}
