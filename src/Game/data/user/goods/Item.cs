/*
 * Keeps one count per consumable item id, merged from answers and read back as 0 where an id has
 * no entry.
 */
using Korvan.Domain.MasterModel;

namespace Korvan.Domain.User;

/// <summary>The consumable items that the player holds.</summary>
public sealed class Item
{
    public static Item Instance => UserDataStore.UntilTitle<Item>();

    public static int ITEM_HAVE_MAX => HoldingCaps.Current.Item;

    /// <summary>
    /// Starts with each enum id at 0, so listing it shows unheld items too, until Setup empties it.
    /// </summary>
    public Dictionary<int, int> UseItemHaveAmount { get; } = Enum.GetValues<Items.ItemId>().ToDictionary(id => (int)id, _ => 0);

    public void ReflectionResponseData(IEnumerable<UserApiResponseItem>? items) =>
        UseItemHaveAmount.Merge(items, item => (item.ItemId, item.Amount));

    public int GetItem(Items.ItemId itemId) => GetItem((int)itemId);

    public int GetItem(int itemId) => UseItemHaveAmount.GetValueOrDefault(itemId);

    /// <summary>Forgets every amount.</summary>
    public void Setup() => UseItemHaveAmount.Clear();
}
