/*
 * Adds experience to the coins, gems and items of the base class, and widens the emptiness test
 * and the serialized record to match, with the base fields handled first.
 */
namespace Okaro.Logic.CostRewardSystem;

/// <summary>Coins, gems and items together with experience.</summary>
public class RewardInfoBase : Info
{
    public const string KEY_XP = "XP";

    public RewardInfoBase() { }

    public RewardInfoBase(SoftCurrency softCurrency, HardCurrency hardCurrency, uint xp, ItemInfo[]? items)
        : base(softCurrency, hardCurrency, items) => XP = xp;

    public uint XP { get; set; }

    public override bool IsEmpty => XP == 0 && base.IsEmpty;

    public uint GetXP() => XP;

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        data.AddUInt32(KEY_XP, XP);
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        // A record without the key leaves XP as it was, which is 0 on a new object.
        if (data.Contains(KEY_XP))
            XP = data.GetUInt32(KEY_XP);
    }
}
