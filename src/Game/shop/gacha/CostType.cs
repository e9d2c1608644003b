namespace Korvan.Domain.Purchasing;

/// <summary>How a gacha roll is paid for.</summary>
public enum CostType
{
    /// <summary>Premium currency, the free part first.</summary>
    FreeOrPaid = 1,
    PaidOnly,
    GachaTicket,
    Free,
}
