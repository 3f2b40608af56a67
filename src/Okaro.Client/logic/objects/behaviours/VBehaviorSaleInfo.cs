/*
 * Carries a good's price and its two bounds through the definition record and, while active,
 * answers VBEHAVIOR_GET_SALE_INFO with itself. The mode drives this: OnChangeState sets enabled,
 * activation registers the answer and deactivation withdraws it.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>The price of a good, and the range within which it may be sold.</summary>
public class VBehaviorSaleInfo : VBehaviorBase
{
    public const string KEY_MINIMUM_PRICE = "MNP";
    public const string KEY_MAXIMUM_PRICE = "MXP";
    public const string KEY_PRICE = "P";

    public uint MinimumPrice { get; set; } = 1;

    public uint MaximumPrice { get; set; } = 100;

    public RewardInfo Price { get; set; } = new();

    /// <summary>
    /// Freeze is the only mode that switches the behaviour off, and with it the answer to the
    /// query.
    /// </summary>
    public override void OnChangeState(GameControllerBase.States state) =>
        enabled = state != GameControllerBase.States.Freeze;

    public override void Serialize(ISerializeObject data)
    {
        data.AddUInt32(KEY_MINIMUM_PRICE, MinimumPrice);
        data.AddUInt32(KEY_MAXIMUM_PRICE, MaximumPrice);
        Price.Serialize(data.AddObject(KEY_PRICE));
    }

    public override void Deserialize(ISerializeObject data)
    {
        MinimumPrice = data.GetUInt32(KEY_MINIMUM_PRICE);
        MaximumPrice = data.GetUInt32(KEY_MAXIMUM_PRICE);
        // A record without a price leaves the present one as it is, whereas both bounds are read
        // unconditionally.
        if (data.FindObject(KEY_PRICE) is { } price)
            Price.Deserialize(price);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        SyncRequestManager.AddListener(Events.VBEHAVIOR_GET_SALE_INFO, GetSaleInfo);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        SyncRequestManager.RemoveListener(Events.VBEHAVIOR_GET_SALE_INFO, GetSaleInfo);
    }

    /// <summary>
    /// Hands out the live object, so a caller that sets a property changes the good itself.
    /// </summary>
    private VBehaviorSaleInfo GetSaleInfo() => this;
}
