using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>One day of a chest. Coins, gems and each of its items come by chance, in amounts that formulas give.</summary>
/// <param name="amountPrefix">With "SC", "HC" or "RareItem" after it, the name of an amount's formula.</param>
/// <param name="scaleFormula">Turns an amount into a count.</param>
public abstract class ChestDay(string chestName, string amountPrefix, string scaleFormula) : DefinitionPart
{
    public const string KEY_CHANCES_TO_GENERATE = "CTG";

    private const int CoinSlot = 0;
    private const int GemSlot = 1;
    private const int FirstItemSlot = 2;
    private const float Certain = 100;

    /// <summary>Only its items count: they are those that the day can give.</summary>
    public RewardInfo Reward { get; set; } = new();

    /// <summary>In percent: coins, gems, then each item.</summary>
    public float[]? ChancesToGenerate { get; set; }

    private RewardInfo? rewardContainer;

    /// <summary>The last draw.</summary>
    internal RewardInfo? RewardContainer
    {
        get => rewardContainer;
        set => rewardContainer = value;
    }

    /// <summary>Whether a chest with those days ever gives anything.</summary>
    public static bool CanOpen([NotNullWhen(true)] ChestDay[]? days) => days is [{ ChancesToGenerate.Length: > 0 }, ..];

    /// <summary>Draws anew; null for a day without chances.</summary>
    public RewardInfo? GetReward()
    {
        if (ChancesToGenerate is not { Length: > 0 })
            return null;

        var (coins, gems) = (Draw(CoinSlot, "SC"), Draw(GemSlot, "HC"));
        var items = (Reward.HasItem ? Reward.Items : [])
            .Select((item, index) => new ItemInfo(item.VGOID, Draw(FirstItemSlot + index, "RareItem")))
            .Where(item => item.IsReal);
        return RewardContainer = new RewardInfo(coins, gems, 0, [.. items]);
    }

    public uint CalculateItemCount(double amount) => (uint)Math.Ceiling(CurrentPlayer.Evaluate(scaleFormula, amount));

    public override void Serialize(ISerializeObject data)
    {
        Reward.Serialize(data);
        if (ChancesToGenerate is null)
            return;

        var chances = data.AddArray(KEY_CHANCES_TO_GENERATE);
        foreach (var (slot, chance) in ChancesToGenerate.Index())
            chances.AddObject().AddFloat32(Key(slot), chance);
    }

    public override void Deserialize(ISerializeObject data)
    {
        Reward = RewardInfo.Read(data);
        if (!data.Contains(KEY_CHANCES_TO_GENERATE))
            return;

        ChancesToGenerate =
        [
            .. data.GetObjects(KEY_CHANCES_TO_GENERATE).Select(chance => chance.GetFloat32(chance[0])),
        ];
        Development.Assert(
            ChancesToGenerate.Length >= FirstItemSlot,
            $"Please Import Generate chance hard currency and soft currency in {chestName}"
        );
    }

    private static string Key(int slot) => slot.ToString(CultureInfo.InvariantCulture);

    private uint Draw(int slot, string amount)
    {
        var chance = ChancesToGenerate!.ElementAtOrDefault(slot);
        var isGiven = chance == Certain || (chance > 0 && RandomGenerator.Random(0f, Certain) < chance);
        return isGiven ? CalculateItemCount(CurrentPlayer.Evaluate(amountPrefix + amount)) : 0;
    }
}
