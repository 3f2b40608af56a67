/*
 * Handles the clearing of a plot: its level requirement, its cost, the removal time and the final
 * removal. Each step works on the VBehaviorGridItem of the plot with the given ouid, while the two
 * costs are looked up by vgoId. A plot that is not found counts as not skipped, not reached, not
 * paid and not finished.
 */
namespace Okaro.Logic.CoreLogic;

// Clearing land.
public sealed partial class GameDataProvider
{
    public bool Is_Expansion_Level_Skipped(string uuid, string ouid) =>
        Find<VBehaviorGridItem>(ouid)?.LevelSkipped ?? false;

    public bool Is_Expansion_Level_Reached(string uuid, string ouid) =>
        Find<VBehaviorGridItem>(ouid)?.IsLevelReached ?? false;

    /// <summary>
    /// Only the amount is taken from the plot, and the cost is built anew in gems. Without a plot
    /// it is 0 gems.
    /// </summary>
    public CostInfo Get_Skip_Expansion_Required_Level_Cost(string uuid, int vgoId) =>
        CostInfo.OfGems(FindFirst<VBehaviorGridItem>(vgoId)?.SkipLevelCost.Amount ?? 0);

    public bool Skip_Required_Level(string uuid, string ouid) =>
        Change<VBehaviorGridItem>(ouid, plot => plot.SkipRequiredLevelByProvider());

    public bool Is_Expansion_Already_Paid(string uuid, string ouid) =>
        Find<VBehaviorGridItem>(ouid)?.AlreadyPaid ?? false;

    public CostInfo Get_Remove_Expansion_Cost(string uuid, int vgoId) =>
        FindFirst<VBehaviorGridItem>(vgoId)?.Cost ?? new CostInfo();

    public bool Start_Removing_Expansion(string uuid, string ouid) =>
        Change<VBehaviorGridItem>(ouid, plot => plot.StartRemovingExpansion());

    /// <summary>
    /// Starts no removal: it marks the object as dirty and answers false. The overload without a
    /// time is the one that acts on the plot.
    /// </summary>
    public bool Start_Removing_Expansion(string uuid, string ouid, float totalTime)
    {
        MarkVGOAsDirty(ouid);
        return false;
    }

    public int Get_Remains_Removing_Time(string uuid, string ouid) =>
        SecondsUntil(Find<VBehaviorGridItem>(ouid)?.FinishRemovingTime);

    public bool Skip_Removing_Time(string uuid, string ouid) =>
        Change<VBehaviorGridItem>(ouid, plot => plot.SkipRemovingTime());

    public bool Is_Expansion_Finished(string uuid, string ouid) => Find<VBehaviorGridItem>(ouid)?.IsDue ?? false;

    public bool Remove_Expansion(string uuid, string ouid) =>
        Change<VBehaviorGridItem>(
            ouid,
            plot =>
            {
                // The plot gives up its ground first, before anything is destroyed. TopVGO must be
                // set by then, as the ! only quiets the compiler and checks nothing at run time.
                plot.VGO.UnblockBound();
                VGOManager.Instance.Destroy(plot.TopVGO!);
            }
        );
}
