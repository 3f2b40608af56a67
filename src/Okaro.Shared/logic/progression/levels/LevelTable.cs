using System.Globalization;

namespace Okaro.Logic.LevelUpSystem;

/// <summary>The "LevelUp" data set and the arithmetic on it. Levels count from 1.</summary>
public sealed class LevelTable
{
    private readonly List<LevelSlot> levels = [];

    public LevelTable() { }

    public LevelTable(ISerializeObject data)
    {
        for (var i = 0; i < data.Count; i++)
        {
            var level = new LevelSlot();
            level.Deserialize(data.GetObject(i.ToString(CultureInfo.InvariantCulture)));
            levels.Add(level);
        }
        levelBasedSortedVGOs = [.. levels.SelectMany(level => level.Items).Distinct()];
    }

    public int MaxLevel => levels.Count;

    private readonly IReadOnlyList<VGOIdentifier> levelBasedSortedVGOs = [];

    /// <summary>Every type that a level lists, in the order of first appearance.</summary>
    public IReadOnlyList<VGOIdentifier> LevelBasedSortedVGOs => levelBasedSortedVGOs;

    /// <summary>The level's row; null for level 0 and above the last.</summary>
    public LevelSlot? this[uint level] => level >= 1 && level <= levels.Count ? levels[(int)level - 1] : null;

    public uint GetLevelXPCap(uint level) => this[level]?.XPCap ?? 0;

    /// <summary>How many of the type may be owned at the level; 0 when it is not listed.</summary>
    public int GetAllowedCount(VGOIdentifier vgoId, uint level) => this[level]?.Find(vgoId)?.Count ?? 0;

    /// <summary>The first level after <paramref name="afterLevel"/> that lists the type; 0 when none does.</summary>
    public int GetVGORequirementLevel(VGOIdentifier vgoId, int afterLevel = 0)
    {
        for (var index = Math.Max(0, afterLevel); index < levels.Count; index++)
        {
            if (levels[index].Find(vgoId) is not null)
                return index + 1;
        }
        return 0;
    }

    /// <summary>The first level that allows more than the present count; 0 when none does.</summary>
    public int GetNextRequirementLevel(VGOIdentifier vgoId, uint currentCount) =>
        levels.FindIndex(level => level.Find(vgoId)?.Count > currentCount) + 1;

    /// <summary>Applies the patches of all levels up to the given one to a copy of the type's definition.</summary>
    public void Patch(VGOIdentifier vgoId, ISerializeObject definition, uint level)
    {
        for (var index = 0; index < Math.Min(level, levels.Count); index++)
            levels[index].Patch(vgoId, definition);
    }

    /// <summary>
    /// Where added experience leads. One call finishes at most one level and drops the rest; the caller grants the
    /// reward of the finished level when the level has changed.
    /// </summary>
    public (uint Level, uint Value) AddExperience(uint level, uint value, uint amount)
    {
        var cap = GetLevelXPCap(level);
        if ((ulong)value + amount < cap)
            return (level, value + amount);
        return level < MaxLevel ? (level + 1, 0u) : (level, cap);
    }
}
