using Okaro.Logic.UserSystem;

namespace Okaro.Data.Network;

/// <summary>A sale at the own stall, as the server told of it. Older news names the offer alone.</summary>
public sealed record SaleNews(string OfferId, UserInfo? Buyer, VGOIdentifier Item, uint Count)
{
    public bool NamesTheGoods => Item != VGOIdentifier.Invalid && Count > 0;
}
