namespace Korvan.Domain.Shop;

/// <summary>How the shop writes how many more times a line or a pack may be bought or exchanged, in its lists and its windows.</summary>
public static class ShopCountText
{
    /// <summary>"交換回数：残り3回", or "交換回数：無制限" for a limit of -1.</summary>
    public static string Remaining(string kind, int limit) => limit == -1 ? $"{kind}：無制限" : $"{kind}：残り{limit}回";
}
