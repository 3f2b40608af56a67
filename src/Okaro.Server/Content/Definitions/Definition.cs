namespace Okaro.Server.Content;

/// <summary>What the server needs to know of one kind of object; a behaviour that the kind lacks is null.</summary>
public sealed class Definition
{
    public const int BarnId = 38;

    private static readonly int[] WalkingCharacters = [163, 165, 166];

    internal Definition(int id, ISerializeObject record)
    {
        Id = id;
        Name = record.GetString("IDN");
        Layer = record.GetInt32("L");
        Bounds = record.Contains("BN") ? GridBound.Parse(record.GetString("BN")) : default;

        var behaviors = record.Child("Bhvrs") ?? Serialization.CreateSerializer();
        Construction = Read(Behaviors.Constructible, data => new ConstructionRules(data));
        Production = Read(Behaviors.Queue, ProductionRules.Queue) ?? Read(Behaviors.Parallel, ProductionRules.Parallel);
        GridItem = Read(Behaviors.GridItem, data => new GridItemRules(data));
        Storage = Read(Behaviors.Inventory, data => new StorageRules(data));
        Fishing = Read(Behaviors.Fishing, data => new FishingRules(data));
        PetHouse = Read(Behaviors.PetHouse, data => new PetHouseRules(data));
        DailyChest = Read(Behaviors.DailyReward, ChestRules.Daily);
        SubscriptionChest = Read(Behaviors.SubscriptionReward, ChestRules.Subscription);
        ExperienceGrants = Read(Behaviors.Actions, ExperienceGrant.ReadAll) ?? [];
        Stall = Read(Behaviors.Store, data => new StallRules(data));

        T? Read<T>(string key, Func<ISerializeObject, T> read)
            where T : class => behaviors.Child(key) is { } data ? read(data) : null;
    }

    public int Id { get; }
    public string Name { get; }
    public int Layer { get; }
    public GridBound Bounds { get; }
    public ConstructionRules? Construction { get; }
    public ProductionRules? Production { get; }
    public GridItemRules? GridItem { get; }
    public StorageRules? Storage { get; }
    public FishingRules? Fishing { get; }
    public PetHouseRules? PetHouse { get; }
    public ChestRules? DailyChest { get; }
    public ChestRules? SubscriptionChest { get; }
    public IReadOnlyList<ExperienceGrant> ExperienceGrants { get; }
    public StallRules? Stall { get; }

    public bool IsStall => Stall is not null;

    /// <summary>Characters report where they have walked to; they neither need nor take free cells.</summary>
    public bool Walks => WalkingCharacters.Contains(Id);

    public bool IsMovable => GridItem is { IsMovable: true };

    /// <summary>How the object is cleared away. Buildings carry the same behaviour only to say that they can be moved.</summary>
    public GridItemRules? Plot => !IsMovable && Storage is null && Production is null ? GridItem : null;

    public VGOIdentifier Identifier => new(Id, Name);
}
