namespace Okaro.Server.Clans;

/// <summary>
/// The neighbours' own clans as a reader of one language sees them: content names and describes them in both, and
/// the clan keeps only the one it was founded under. What a new leader has written, or a name that another clan
/// holds in the reader's language, is shown as it stands.
/// </summary>
internal sealed class NeighbourClanTexts(Database database, ClanBook clans, ClanRules rules, int language)
{
    public string NameOf(string code, string name) =>
        Find(code) is { } found
        && Translated(found.Wanted.Name, name) is { } shown
        && !clans.IsNameTaken(ClanText.Fold(shown), found.Id)
            ? shown
            : name;

    public string DescriptionOf(string code, string description) =>
        Find(code) is { } found ? Translated(found.Wanted.Description, description) ?? description : description;

    private string? Translated(ClanRules.Phrase phrase, string stored) =>
        stored == phrase.English || stored == phrase.Persian ? phrase.In(language) : null;

    private (long Id, ClanRules.NeighbourClan Wanted)? Find(string code)
    {
        var rows = database.Rows(
            "SELECT clan, kind FROM neighbour_clans JOIN clans ON clans.id = neighbour_clans.clan WHERE code = $1",
            row => (Id: row.GetInt64(0), Kind: row.GetString(1)),
            code
        );
        foreach (var (id, kind) in rows)
            if (rules.NeighbourClans.FirstOrDefault(clan => clan.Kind == kind) is { } wanted)
                return (id, wanted);
        return null;
    }
}
