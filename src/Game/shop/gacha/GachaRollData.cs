using Korvan.Domain.Purchasing;

namespace Korvan;

/// <summary>One roll request: which gacha and setting, its price, and how many units it yields.</summary>
public sealed record GachaRollData(int GachaShopItemId, int GachaId, CostType CostType, int CostAmount, int OutPerRoll);
