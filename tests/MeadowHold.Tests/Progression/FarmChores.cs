/*
 * Drives production buildings and quests through their behaviours and the server calls, letting
 * the game settle after each harvest or finished quest.
 */
using Okaro.Logic.CoreLogic;
using Okaro.Logic.QuestSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;

namespace MeadowHold.Tests.Progression;

/// <summary>Work that is not what these scenarios are about, done without the pointer.</summary>
internal static class FarmChores
{
    public static void CollectApples(this Game game) => game.CollectFrom(game.Object("AppleTree"));

    /// <summary>
    /// The two minutes must cover the product's whole production time, as the harvest follows
    /// without a check.
    /// </summary>
    public static void Make(this Game game, string product, VGO building)
    {
        Sow(product, building);
        game.Wait(2.Minutes());
        game.CollectFrom(building);
    }

    /// <summary>
    /// Uses slot 0 and does not wait, so the caller decides how much time passes.
    /// </summary>
    public static void Sow(string product, VGO building) =>
        Producer(building).OnProductAddToSlot(SystemVGOsList.Instance.GetVGOByName(product), 0, null, null);

    public static void Finish(this Game game, Quest quest)
    {
        // Reports the full count of each open part, not the remainder, and skips parts already
        // done.
        foreach (var part in quest.Parts.Where(part => !part.IsDone))
            LogicProxy.Send_Quest_Done_Count(Okaro.Data.CurrentPlayer.UUID, quest.ID, part.ID, part.Count);
        game.Settle();
    }

    public static void CollectFrom(this Game game, VGO building)
    {
        Producer(building).OnProductCollected(null, null);
        game.Settle();
    }

    private static VBehaviorProductionBuilding Producer(VGO building) =>
        building.Node.Get<VBehaviorProductionBuilding>()!;
}
