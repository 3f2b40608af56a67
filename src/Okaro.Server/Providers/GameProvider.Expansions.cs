/*
 * Handles plots of land that stand on the farm until they are cleared away. A plot has a required
 * level, which the player reaches or skips, and a clearing that runs as a countdown and ends with
 * the plot's removal. Methods given an ouid look the plot up through FindPlot and answer false or
 * zero when there is none, while the costs come from the definition that vgoId names.
 */
namespace Okaro.Server.Providers;

internal sealed partial class GameProvider
{
    public bool Is_Expansion_Level_Skipped(string uuid, string ouid) => FindPlot(ouid)?.State.LevelSkipped == true;

    /// <summary>
    /// Skipping counts as reaching: with a required level of 12, a player at level 10 gets true
    /// only once LevelSkipped is set.
    /// </summary>
    public bool Is_Expansion_Level_Reached(string uuid, string ouid) =>
        FindPlot(ouid) is { } plot && (plot.State.LevelSkipped || Player.Level >= plot.Definition.Plot!.RequiredLevel);

    public CostInfo Get_Skip_Expansion_Required_Level_Cost(string uuid, int vgoId) =>
        CostInfo.OfGems(Player.Patched(vgoId)?.Plot?.SkipLevelGems ?? 0);

    public bool Skip_Required_Level(string uuid, string ouid) =>
        TryApply(FindPlot(ouid), state => state.LevelSkipped = true);

    /// <summary>
    /// A countdown exists from the start of clearing and stays when it is over, so this remains
    /// true until the plot is removed.
    /// </summary>
    public bool Is_Expansion_Already_Paid(string uuid, string ouid) => FindPlot(ouid)?.State.Clearing is not null;

    public CostInfo Get_Remove_Expansion_Cost(string uuid, int vgoId) =>
        Player.Patched(vgoId)?.Plot?.Cost ?? new CostInfo();

    public bool Start_Removing_Expansion(string uuid, string ouid) =>
        FindPlot(ouid) is { } plot
        && TryApply(plot, state => state.Clearing = Countdown.Start(Time, plot.Definition.Plot!.Time));

    public int Get_Remains_Removing_Time(string uuid, string ouid) => SecondsLeft(FindPlot(ouid)?.State.Clearing);

    /// <summary>
    /// Replaces the running countdown by one of zero seconds. The check comes first, since
    /// otherwise a skip would itself start the clearing of a plot that has no countdown yet.
    /// </summary>
    public bool Skip_Removing_Time(string uuid, string ouid) =>
        Is_Expansion_Already_Paid(uuid, ouid)
        && TryApply(FindPlot(ouid), state => state.Clearing = Countdown.Start(Time, 0));

    public bool Is_Expansion_Finished(string uuid, string ouid) => FindPlot(ouid)?.State.Clearing?.IsOver(Time) == true;

    public bool Remove_Expansion(string uuid, string ouid) => TryApply(FindPlot(ouid), state => Farm.Remove(state.Id));

    /// <summary>
    /// A building without a plot definition counts as not found, which is what lets callers use
    /// Definition.Plot without a null check.
    /// </summary>
    private Building? FindPlot(string ouid) => Farm.Find(ouid) is { Definition.Plot: not null } plot ? plot : null;
}
