namespace Okaro.Logic.ClanSystem;

/// <summary>Items that a member has asked of the clan, and how many have been given.</summary>
public readonly record struct ItemRequest(
    VGOIdentifier ItemID,
    LogicProxy.GetClanDataResult.Member Owner,
    UnsignedInteger TotalItemCount,
    UnsignedInteger DonatedItemCount
);
