namespace Okaro.Server.League;

/// <summary>
/// The season last drawn, kept for the requests that follow: a season follows from the world's key and its number
/// alone, and drawing its tasks and chests anew for every request costs more than the rest of the league's look.
/// </summary>
internal sealed class LeagueSeasons
{
    private readonly Lock gate = new();
    private (string Key, int Number, LeagueSeason Season)? last;

    public LeagueSeason At(LeagueCalendar calendar, string key, double time)
    {
        var number = LeagueCalendar.NumberAt(calendar.Rules, time);
        lock (gate)
        {
            if (last is { } kept && kept.Key == key && kept.Number == number)
                return kept.Season;
            var season = calendar.Season(number);
            last = (key, number, season);
            return season;
        }
    }
}
