/*
 * Compares the content's formulas with a table of names, where a row's index is the number of
 * arguments its formulas must take: none in the first row, one in the second, two in the third.
 * FaultsOf flattens the table into pairs and looks each name up in the "formulas" topic. Moving a
 * name to another row therefore changes what is demanded of it, and a new row raises the count by
 * one.
 */
using Okaro.Logic.FormulaSystem;
using Okaro.Server.Content;

namespace MeadowHold;

/// <summary>Finds formulas that the game evaluates but that are missing, or take another number of arguments.</summary>
internal static class FormulaCheck
{
    /// <summary>The formulas that code names, by the number of arguments that it passes.</summary>
    private static readonly string[][] ByArgumentCount =
    [
        [
            "ShipDockTime",
            "ShipReturnTime",
            "OrderBoardT1",
            "OrderBoardT2",
            "OrderBoardT3",
            "DonkeyPack1",
            "DonkeyPack2",
            "DonkeyPack3",
            "DonkeyP1L",
            "DonkeyP2L",
            "DonkeyP3L",
            "CropguildSC",
            "FriendReward",
            "InvitationReward",
            "SocialRewardHC",
            "DailyRewardSC",
            "DailyRewardHC",
            "DailyRewardRareItem",
            "SUChestSC",
            "SUChestHC",
            "SUChestRareItem",
            "LotusBlueP",
            "LotusRedP",
            "LotusGoldP",
            "QuestHelperLevel",
            "SORequiredLevel",
            "SOSessionCount",
        ],
        ["T2HC", "T2SC", "T2SCP", "T2XP", "T2XPP", "RareItemP", "DRMain", "SUChestMain"],
        ["LotusP"],
    ];

    public static IEnumerable<ContentFault> FaultsOf(GameContent content)
    {
        var formulas = content.Topics["formulas"];
        // SelectMany hands over the row's index as the count, so "T2HC" comes out with 1 and
        // "LotusP" with 2.
        foreach (var (count, name) in ByArgumentCount.SelectMany((names, count) => names.Select(name => (count, name))))
        {
            // A missing formula has no place of its own, so its fault points at the whole topic;
            // parameters are counted only where the formula exists.
            if (formulas.Optional(name) is not { } formula)
                yield return new ContentFault(formulas.Source, $"the formula '{name}' is missing");
            else if (formula.ItemsOf(FormulaSet.KEY_PARAMETERS).Count != count)
                yield return new ContentFault(formula.Source, $"the formula '{name}' must have {count} parameter(s)");
        }
    }
}
