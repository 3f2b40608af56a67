using Okaro.Server.Content;

namespace MeadowHold;

/// <summary>A check of the served data, which notes what does not hold and where it was written.</summary>
internal abstract class DataCheck(GameContent content)
{
    private readonly List<ContentFault> faults = [];

    protected GameContent Content => content;

    protected IReadOnlyList<ContentNode> Quests => content[DataSetKind.Quests].Root.ItemsOf("Q");

    public IEnumerable<ContentFault> Run()
    {
        Faults.Collect(faults, Check);
        return faults;
    }

    /// <summary>Goods are made or found and kept in the barn; everything else stands on the map.</summary>
    protected static bool IsGood(Definition kind) => kind.Construction is not null && kind.Bounds == default;

    protected abstract void Check();

    protected ContentNode RecordOf(Definition kind) => content[DataSetKind.Definitions].Root[$"{kind.Id}"];

    protected ContentNode? BehaviorOf(Definition kind, string name) => RecordOf(kind).Find("Bhvrs." + name);

    /// <summary>The line that names the definition. Its record's own line may be that of a template.</summary>
    protected ContentNode SiteOf(Definition kind) => RecordOf(kind)["IDN"];

    /// <summary>The first level that lists it; 0 when none does.</summary>
    protected int LevelOf(Definition kind) => content.Levels.GetVGORequirementLevel(kind.Identifier);

    protected void Require(bool holds, ContentNode site, string message)
    {
        if (!holds)
            faults.Add(new ContentFault(site.Source, message));
    }

    protected void Require(bool holds, Definition kind, string message) =>
        Require(holds, SiteOf(kind), $"'{kind.Name}' {message}");

    protected void Each<T>(IEnumerable<T> items, Action<T> check)
    {
        foreach (var item in items)
            Faults.Collect(faults, () => check(item));
    }
}
