/*
 * Turns the single text that holds a clan's achievements into a list of typed records.
 * GetAchievements parses the text and looks for each known key in turn: league places go through
 * FillLeagueScore, mission counts become one record each, and member counts go through FillCoOp.
 * The helpers append to the one list they are given, so the records come out in the order in which
 * the keys are checked.
 */
using System.Globalization;

namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>Something that a clan has achieved. All of a clan's achievements travel in one text.</summary>
    public record ClanAchievement
    {
        /// <summary>
        /// Pairs each key with the place it stands for; a new place needs a row here as well as a
        /// value in Scores.
        /// </summary>
        private static readonly (string Key, ClanAchievemenetLeagueScore.Scores Place)[] Places =
        [
            ("1IL", ClanAchievemenetLeagueScore.Scores.First),
            ("2IL", ClanAchievemenetLeagueScore.Scores.Second),
            ("3IL", ClanAchievemenetLeagueScore.Scores.Third),
        ];

        /// <summary>Null for an empty text.</summary>
        public static ClanAchievement[]? GetAchievements(string? text)
        {
            // Null means that there was no data at all; data with none of the known keys gives an
            // empty array instead.
            if (Serialization.DeserializeData(text) is not { } data)
                return null;

            List<ClanAchievement> achievements = [];
            foreach (var (key, place) in Places)
            {
                if (data.Contains(key))
                    FillLeagueScore(data.GetArray(key), achievements, place);
            }

            // The key's presence decides, not its value, so a stored 0 still adds a record.
            if (data.Contains("CM"))
                achievements.Add(new ClanAchievementCompleteMission(data.GetInt32("CM")));
            if (data.Contains("CF"))
                achievements.Add(new ClanAchievementCompleteFirst(data.GetInt32("CF")));
            if (data.FindObject("COOP") is { } memberCounts)
                FillCoOp(memberCounts, achievements);
            return [.. achievements];
        }

        public static void FillLeagueScore(
            ISerializeArray leagues,
            List<ClanAchievement> achievements,
            ClanAchievemenetLeagueScore.Scores score
        )
        {
            // One record for each league: the array [3, 4] under "1IL" gives two records with
            // Score First and LeagueIndex 3 and 4.
            foreach (var league in leagues.GetRange<uint>())
                achievements.Add(new ClanAchievemenetLeagueScore(league, score));
        }

        private static void FillCoOp(ISerializeObject memberCounts, List<ClanAchievement> achievements)
        {
            for (var i = 0; i < memberCounts.Count; i++)
            {
                // The indexer yields a key, and the key itself is the member count. With "5" true
                // and "10" false, only ClanAchievementCoOp(5) is added. A key marked true must be
                // a whole number, or int.Parse throws.
                var count = memberCounts[i];
                if (memberCounts.GetBoolean(count))
                    achievements.Add(new ClanAchievementCoOp(int.Parse(count, CultureInfo.InvariantCulture)));
            }
        }
    }

    /// <summary>The clan has finished a league among the first three.</summary>
    public sealed record ClanAchievemenetLeagueScore(uint LeagueIndex, ClanAchievemenetLeagueScore.Scores Score)
        : ClanAchievement
    {
        public enum Scores
        {
            First = 0,
            Second = 1,
            Third = 2,
        }
    }

    /// <summary>How many missions the clan has completed.</summary>
    public sealed record ClanAchievementCompleteMission(int Count) : ClanAchievement;

    /// <summary>How many missions the clan was the first to complete.</summary>
    public sealed record ClanAchievementCompleteFirst(int Count) : ClanAchievement;

    /// <summary>That many members have worked together.</summary>
    public sealed record ClanAchievementCoOp(int MemberCount) : ClanAchievement;
}
