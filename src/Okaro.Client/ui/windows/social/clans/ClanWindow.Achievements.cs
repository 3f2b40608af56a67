/*
 * Writes the medal counts of the shown clan into the window's texts. FindAchievementTexts must run
 * first, as it collects the texts into a flat array that SetAchievementsData then addresses by
 * kind and metal.
 */
namespace Okaro.UI.Windows;

// The clan's medals: twelve counts, gold, silver and bronze in each of four kinds.
public sealed partial class ClanWindow
{
    /// <summary>
    /// The order must match the array of counts in SetAchievementsData, and the words form the node
    /// names.
    /// </summary>
    private static readonly string[] Kinds = ["LeagueScore", "CompleteMission", "CompleteFirst", "COOP"];
    private static readonly string[] Metals = ["Gold", "Silver", "Bronze"];

    private static readonly string[] DescriptionNames =
    [
        "LeagueScoreDescText",
        "CompleteMissionDescText",
        "CompleteFirstDescText",
        "COOPDescText",
        "GoldDescText",
        "SilverDescText",
        "BronzeDescText",
    ];

    /// <summary>By kind, then by metal.</summary>
    private TextExtension[] medalTexts = [];
    private TextExtension[] descriptionTexts = [];

    public void SetAchievementsData()
    {
        // Without a clan all twelve texts read zero.
        var medals = ClanMedals.Of(Clan?.Achievements);
        MedalCount[] kinds = [medals.League, medals.Missions, medals.First, medals.CoOp];
        for (var kind = 0; kind < kinds.Length; kind++)
        {
            int[] counts = [kinds[kind].Gold, kinds[kind].Silver, kinds[kind].Bronze];
            // Silver of the third kind is 2 * 3 + 1 = 7, the text named CompleteFirstSilverText.
            for (var metal = 0; metal < counts.Length; metal++)
                medalTexts[kind * Metals.Length + metal].Text = "x" + UIText.Number(counts[metal]);
        }
        // The descriptions are sized together as one group.
        FontSizeOptimizer(descriptionTexts);
    }

    private void FindAchievementTexts()
    {
        medalTexts = [.. Kinds.SelectMany(kind => Metals.Select(metal => Child<TextExtension>($"{kind}{metal}Text")))];
        descriptionTexts = [.. DescriptionNames.Select(Child<TextExtension>)];
    }
}
