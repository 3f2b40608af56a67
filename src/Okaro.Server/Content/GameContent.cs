namespace Okaro.Server.Content;

/// <summary>All that a content folder holds: the data sets as served, and the tables that the server plays by. Never changes.</summary>
public sealed class GameContent
{
    private readonly Dictionary<DataSetKind, DataSet> sets;

    internal GameContent(TextTable texts, Dictionary<DataSetKind, DataSet> sets, Dictionary<string, ContentNode> topics)
    {
        this.sets = sets;
        Texts = texts;
        Topics = topics;
        Levels = this[DataSetKind.Levels].Root.Read(data => new LevelTable(data));
        Prices.LoadData(this[DataSetKind.BuildingPrices].Parse());
        Formulas.LoadData(this[DataSetKind.Formulas].Parse());

        var faults = new FaultList();
        Catalogue = new Catalogue(this[DataSetKind.Definitions].Root, Levels, faults);
        faults.ThrowIfAny();

        Quests = this[DataSetKind.Quests].Root["Q"].Items.ById(QuestRules.Read, quest => quest.Id);
        Achievements = this[DataSetKind.Achievements].Root["T"].Items.ById(AchievementRules.Read, chain => chain.Id);
        Start = new StartingFarm(topics["start"], Catalogue);
        Orders = new OrderRules(topics["orders"]);
        Ships = new ShipRules(topics["ships"]);
        Missions = new MissionSchedule(topics["missions"], texts);
        Adverts = AdvertRules.Read(topics["adverts"]);
        Neighbours = new NeighbourRoster(topics["neighbours"], texts, Start, Catalogue);
        League = new LeagueRules(topics["league"]);
        Market = MarketRules.Read(topics["market"]);
        Clans = new ClanRules(topics["clans"]);
        Grants = GrantBounds.Derive(this);
        Store = StoreRules.Read(topics["settings"]);
    }

    public TextTable Texts { get; }

    /// <summary>Each topic of the data folder by name, such as "start" or "missions", with its references resolved.</summary>
    public IReadOnlyDictionary<string, ContentNode> Topics { get; }

    public Catalogue Catalogue { get; }
    public LevelTable Levels { get; }
    public BuildingPriceTable Prices { get; } = new();
    public FormulaSet Formulas { get; } = new();
    public IReadOnlyDictionary<int, QuestRules> Quests { get; }
    public IReadOnlyDictionary<int, AchievementRules> Achievements { get; }
    public StartingFarm Start { get; }
    public OrderRules Orders { get; }
    public ShipRules Ships { get; }
    public MissionSchedule Missions { get; }
    public AdvertRules Adverts { get; }
    internal NeighbourRoster Neighbours { get; }
    public LeagueRules League { get; }
    public MarketRules Market { get; }
    public ClanRules Clans { get; }

    /// <summary>The packs that the store gives.</summary>
    public StoreRules Store { get; }

    /// <summary>How much a client may grant its own player by request, at once and in a day.</summary>
    public GrantBounds Grants { get; }

    public DataSet this[DataSetKind kind] => sets[kind];

    /// <summary>Every product of the buildings that a player of that level may have.</summary>
    public int[] GoodsAt(uint level) =>
        [
            .. Catalogue
                .All.Where(maker => Levels.GetAllowedCount(maker.Id, level) > 0)
                .SelectMany(maker => Catalogue.At(maker.Id, level)?.Production?.Products ?? [])
                .Distinct(),
        ];

    /// <summary>Loads the folder that holds "data" and "text".</summary>
    /// <exception cref="ContentException">The content has faults.</exception>
    public static GameContent Load(string folder) => ContentLoader.Load(folder);

    /// <summary>The formulas as a player of that level sees them.</summary>
    public FormulaEvaluator FormulasAt(uint level) =>
        (name, arguments) => Formulas.Evaluate(name, arguments, value => value == FormulaSet.PLAYER_LEVEL ? level : 0);
}
