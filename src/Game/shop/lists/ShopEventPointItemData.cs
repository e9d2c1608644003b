using Korvan.Domain.Shop;

namespace Korvan.Shop;

/// <summary>A line of an event shop, with the event whose points pay for it.</summary>
public sealed record ShopEventPointItemData(int EventId, IShopItemData ItemData);
