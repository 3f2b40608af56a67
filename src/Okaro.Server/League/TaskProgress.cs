namespace Okaro.Server.League;

/// <summary>How far one clan has come with one task of a season.</summary>
internal sealed record TaskProgress(LeagueTask Task, int Given, bool IsDone);
