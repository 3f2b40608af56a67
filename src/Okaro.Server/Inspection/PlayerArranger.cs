namespace Okaro.Server;

/// <summary>Changes a player without playing, and without any of the checks. Definitions go by their names.</summary>
public sealed class PlayerArranger
{
    private readonly Player player;
    private readonly World world;

    internal PlayerArranger(Player player, World world) => (this.player, this.world) = (player, world);

    public PlayerArranger Level(uint level, uint experience = 0) =>
        Set(held => (held.Level, held.Experience) = (level, experience));

    public PlayerArranger Coins(uint coins) => Set(held => held.Coins = coins);

    public PlayerArranger Gems(uint gems) => Set(held => held.Gems = gems);

    public PlayerArranger BarnStep(int step) => Set(held => held.BarnStep = step);

    public PlayerArranger Item(string name, uint count) =>
        Set(held => held.SetCount(world.Content.Catalogue[name].Id, count));

    public PlayerArranger Name(string name)
    {
        player.Profile.Name = name;
        Friends.Names.Remember(world.Store.Database, player.Number, name);
        return this;
    }

    /// <summary>Turns on one of the additional settings.</summary>
    public PlayerArranger Flag(string key)
    {
        var settings = JsonNode.Parse(player.Profile.AdditionalSettings is { Length: > 0 } kept ? kept : "{}")!;
        settings[key] = true;
        player.Profile.AdditionalSettings = settings.ToJsonString();
        return this;
    }

    /// <summary>Puts a finished building on the map and gives its id.</summary>
    public string Place(string name, uint x, uint y)
    {
        var placed = player.Farm.Add(
            world.Options.Random.NextId(),
            world.Content.Catalogue[name],
            new GridPosition(x, y),
            0
        );
        placed.IsBuilt = true;
        return placed.Id;
    }

    /// <summary>Fills every free slot of a producer with a product, from now on and free of charge.</summary>
    public void Produce(string objectId, string product)
    {
        var building = player.Farm.Find(objectId)!;
        var rules = building.Definition.Production!;
        var producer = new Producer(player, building, rules, new Moment(world.Now));
        while (producer.FreeSlot is { } slot)
        {
            var id = world.Options.Random.NextId();
            if (!producer.Add(id, world.Content.Catalogue[product].Id, world.Now, slot))
                throw new ArgumentException($"{building.Definition.Name} does not make {product}.");
            producer.Start(id, world.Now);
        }
    }

    /// <summary>Ends the quests that play scenes, so that none of those is ever shown.</summary>
    public PlayerArranger SkipScenes()
    {
        Progression.QuestLog.Of(player, world.Content).SkipScenes();
        return this;
    }

    public void Remove(string objectId) => player.Farm.Remove(objectId);

    private PlayerArranger Set(Action<Holdings> change)
    {
        change(player.Holdings);
        return this;
    }
}
