/*
 * Turns a clan's list of achievements into medal counts for display. ClanMedals.Of walks the list
 * once and keeps a running count for each of four kinds: league places and co-op sizes earn one
 * medal per entry through Add, while the two mission kinds convert a number into medals through
 * MedalCount.OfMissions. Both records are immutable, so each step replaces a count with a changed
 * copy.
 */
using static Okaro.Logic.CoreLogic.LogicProxy;

namespace Okaro.UI.Windows;

/// <summary>Gold, silver and bronze in one of the four kinds of a clan's achievements.</summary>
public readonly record struct MedalCount(int Gold, int Silver, int Bronze)
{
    /// <summary>Missions count as medals worth five, three and one.</summary>
    public static MedalCount OfMissions(int count) => new(count / 5, count % 5 / 3, count % 5 % 3);
}

/// <summary>The medals that a clan's achievements are worth.</summary>
public readonly record struct ClanMedals(MedalCount League, MedalCount Missions, MedalCount First, MedalCount CoOp)
{
    /// <summary>
    /// Null or empty achievements give zero in all four kinds, and an achievement of another type
    /// is passed over.
    /// </summary>
    public static ClanMedals Of(ClanAchievement[]? achievements)
    {
        var (league, missions, first, coOp) = (new MedalCount(), new MedalCount(), new MedalCount(), new MedalCount());
        foreach (var achievement in achievements ?? [])
        {
            switch (achievement)
            {
                case ClanAchievemenetLeagueScore { Score: var place }:
                    // The place becomes a medal index for Add; a place below third becomes -1,
                    // which adds nothing.
                    league = Add(
                        league,
                        place switch
                        {
                            ClanAchievemenetLeagueScore.Scores.First => 0,
                            ClanAchievemenetLeagueScore.Scores.Second => 1,
                            ClanAchievemenetLeagueScore.Scores.Third => 2,
                            _ => -1,
                        }
                    );
                    break;
                case ClanAchievementCompleteMission { Count: var count }:
                    // Fourteen missions make 2 gold (10), 1 silver (3) and 1 bronze (1). The count
                    // is assigned, so a later entry of this kind replaces an earlier one.
                    missions = MedalCount.OfMissions(count);
                    break;
                case ClanAchievementCompleteFirst { Count: var count }:
                    first = MedalCount.OfMissions(count);
                    break;
                case ClanAchievementCoOp { MemberCount: var members }:
                    // From 25 members up is gold, 20 to 24 silver, 15 to 19 bronze, and fewer earn
                    // nothing.
                    coOp = Add(
                        coOp,
                        members switch
                        {
                            > 24 => 0,
                            >= 20 => 1,
                            >= 15 => 2,
                            _ => -1,
                        }
                    );
                    break;
            }
        }
        return new(league, missions, first, coOp);
    }

    private static MedalCount Add(MedalCount count, int medal) =>
        medal switch
        {
            0 => count with { Gold = count.Gold + 1 },
            1 => count with { Silver = count.Silver + 1 },
            2 => count with { Bronze = count.Bronze + 1 },
            _ => count,
        };
}
