namespace Okaro.Server.Players;

/// <summary>Writes a whole farm in one of the forms that a client's map loader reads.</summary>
internal sealed class MapWriter(Player owner, Catalogue catalogue)
{
    private const int Cacheable = 0;
    private const int NotCacheable = 1;

    private readonly InstanceWriter instances = new(owner, catalogue);

    public JsonObject ForVisitor() => Map(NotCacheable, instances.Instance);

    public JsonObject Records() => Map(Cacheable, instances.Instance);

    /// <summary>For an owner who has the records cached.</summary>
    /// <remarks>
    /// A cache cannot know of a gift, of new content or of a request that arrived late, so each id has its stamp.
    /// </remarks>
    public JsonObject Ids()
    {
        var stamps = new JsonObject();
        return Map(Cacheable, Stamp).With(InstanceWriter.StampKey, stamps);

        JsonNode Stamp(Building building)
        {
            stamps[building.State.Id] = instances.Instance(building)[InstanceWriter.StampKey]!.DeepClone();
            return building.State.Id;
        }
    }

    private JsonObject Map(int loadType, Func<Building, JsonNode> write)
    {
        var lists = owner.Farm.View().ToLookup(building => building.State.IsParked, write);
        var data = new JsonObject { ["V"] = new JsonArray([.. lists[false]]), ["O"] = new JsonArray([.. lists[true]]) };
        return new JsonObject { ["T"] = loadType, ["D"] = data };
    }
}
