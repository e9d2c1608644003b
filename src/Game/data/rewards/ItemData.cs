/*
 * Keeps the goods that expire; LoadData replaces them as a whole, with null emptying the list, and
 * GetData needs both kind and id to match, else gives null.
 */
using Korvan.Domain.MasterModel;
using Korvan.Domain.User;

namespace Korvan.Domain.TermItem;

using TermItem = Api.Response.TermItemApiResponse.TermItem;

/// <summary>The goods that have an expiry date.</summary>
public sealed class ItemData
{
    private List<TermItem> _items = [];

    public static ItemData Instance => UserDataStore.Kept<ItemData>();

    public void LoadData(IEnumerable<TermItem>? items) => _items = [.. items ?? []];

    public TermItem? GetData(Items.ItemType type, int id) => GetData((int)type, id);

    public TermItem? GetData(int type, int id) => _items.Find(item => item.Type == type && item.Id == id);
}
