/*
 * Stores two currency amounts and optional item lines, and converts them to and from serialized
 * data. Serialize and Deserialize are virtual and share the three keys. HasItem decides both
 * whether the lines are written and whether the whole counts as empty, so a list without any real
 * item is treated like no list.
 */
using System.Diagnostics.CodeAnalysis;

namespace Okaro.Logic.CostRewardSystem;

/// <summary>Coins, gems and item lines: what costs and rewards have in common.</summary>
public class Info : ISerializable
{
    public const string KEY_SOFT_CURRENCY = "SC";
    public const string KEY_HARD_CURRENCY = "HC";
    public const string KEY_ITEMS_INFO = "II";

    public Info() { }

    public Info(SoftCurrency softCurrency, HardCurrency hardCurrency, ItemInfo[]? items)
    {
        SoftCurrency = softCurrency;
        HardCurrency = hardCurrency;
        // The array is kept, not copied, so later changes to its lines show here too.
        Items = items;
    }

    public SoftCurrency SoftCurrency { get; set; }
    public HardCurrency HardCurrency { get; set; }
    public ItemInfo[]? Items { get; set; }

    /// <summary>
    /// The attribute tells the compiler that Items is not null after a true result, which lets
    /// Serialize loop over it without a check of its own.
    /// </summary>
    [MemberNotNullWhen(true, nameof(Items))]
    public bool HasItem => Items is not null && Array.Exists(Items, static item => item.IsReal);

    public virtual bool IsEmpty => SoftCurrency.Amount == 0 && HardCurrency.Amount == 0 && !HasItem;

    public SoftCurrency GetSoftCurrency() => SoftCurrency;

    public void SetSoftCurrency(SoftCurrency value) => SoftCurrency = value;

    public HardCurrency GetHardCurrency() => HardCurrency;

    public void SetHardCurrency(HardCurrency value) => HardCurrency = value;

    public void SetItems(ItemInfo[]? items, uint count) => Items = items;

    public virtual void Serialize(ISerializeObject data)
    {
        data.AddUInt32(KEY_SOFT_CURRENCY, SoftCurrency.Amount);
        data.AddUInt32(KEY_HARD_CURRENCY, HardCurrency.Amount);
        if (!HasItem)
            return;

        var lines = data.AddArray(KEY_ITEMS_INFO);
        // One real item is enough for the whole array to be written, lines that aren't real
        // included.
        foreach (var item in Items)
            item.Serialize(lines.AddObject());
    }

    public virtual void Deserialize(ISerializeObject data)
    {
        // A key that is absent leaves the current value alone. As Serialize omits an item list
        // without real items, reading into an object that already has items keeps them; start from
        // a new object to get exactly what the data holds.
        if (data.Contains(KEY_SOFT_CURRENCY))
            SoftCurrency = data.GetUInt32(KEY_SOFT_CURRENCY);
        if (data.Contains(KEY_HARD_CURRENCY))
            HardCurrency = data.GetUInt32(KEY_HARD_CURRENCY);
        if (data.Contains(KEY_ITEMS_INFO) && data.GetArray(KEY_ITEMS_INFO) is { } lines)
            Items = ReadItems(lines);
    }

    // A cost or reward has no per-player state.
    public void SerializeInstance(ISerializeObject data) { }

    public void DeserializeInstance(ISerializeObject data) { }

    public override string ToString()
    {
        // Goes through the virtual Serialize, so the text includes whatever a derived class adds
        // there.
        var data = Serialization.CreateSerializer();
        Serialize(data);
        return data.Content;
    }

    private static ItemInfo[] ReadItems(ISerializeArray lines)
    {
        var items = new ItemInfo[lines.Count];
        for (var i = 0; i < items.Length; i++)
        {
            // A line that can't be read as an object stays a default item. The array thus keeps
            // its length and has no null elements, which HasItem relies on.
            items[i] = new ItemInfo();
            if (lines.GetObject(i) is { } line)
                items[i].Deserialize(line);
        }
        return items;
    }
}
