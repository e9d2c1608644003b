using Korvan.Domain.TermItem;

namespace Korvan.Modal;

/// <summary>An item that is known only by its kind and id.</summary>
public sealed class ItemInformationData(int itemType, int itemId) : IItemInformationData
{
    public int ItemType { get; set; } = itemType;

    public int ItemId { get; set; } = itemId;

    public string ItemName => ItemUtility.GetName(ItemType, ItemId);

    public string ItemDescription => ItemUtility.GetInfo(ItemType, ItemId);

    public string ExpiredDate => ItemData.Instance.GetData(ItemType, ItemId)?.ExpiredDate ?? "";
}
