namespace Korvan.Modal;

/// <summary>An item as the item windows describe it; the expiry date is empty when it has none.</summary>
public interface IItemInformationData
{
    int ItemType { get; }
    int ItemId { get; }
    string ItemName { get; }
    string ItemDescription { get; }
    string ExpiredDate { get; }
}
