namespace Okaro.Server.League;

/// <summary>A clan's achievements, in the object that travels with the clan's data and that its achievements tab counts.</summary>
internal sealed class ClanAchievements
{
    /// <summary>Givers in one season that each make a medal of working together.</summary>
    public static readonly int[] CoOpCounts = [15, 20, 25];

    private static readonly string[] PlaceKeys = ["1IL", "2IL", "3IL"];

    private readonly JsonObject data;

    public ClanAchievements(string text) =>
        data = (string.IsNullOrWhiteSpace(text) ? null : JsonNode.Parse(text) as JsonObject) ?? [];

    /// <summary>A first, second or third place, from 0, in the tier of that index.</summary>
    public void AddPlace(int place, int tier) => ListOf(PlaceKeys[place]).Add(tier);

    public void AddCompleted() => Increase("CM");

    public void AddCompletedFirst() => Increase("CF");

    public void AddGivers(int count)
    {
        foreach (var reached in CoOpCounts.Where(reached => count >= reached))
            ObjectOf("COOP")[reached.ToString(System.Globalization.CultureInfo.InvariantCulture)] = true;
    }

    public override string ToString() => data.ToJsonString();

    private void Increase(string key) => data[key] = ((int?)data[key] ?? 0) + 1;

    private JsonArray ListOf(string key) => data[key] as JsonArray ?? (JsonArray)(data[key] = new JsonArray());

    private JsonObject ObjectOf(string key) => data[key] as JsonObject ?? (JsonObject)(data[key] = new JsonObject());
}
