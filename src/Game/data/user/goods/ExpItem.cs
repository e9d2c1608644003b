/*
 * Keeps one count per experience item id; answers merge in through HeldAmounts.Merge, so an id
 * missing from an answer keeps its count.
 */
namespace Korvan.Domain.User;

/// <summary>The experience items that the player holds.</summary>
public sealed class ExpItem
{
    public static ExpItem Instance => UserDataStore.UntilTitle<ExpItem>();

    public static int EXP_ITEM_HAVE_MAX => HoldingCaps.Current.ExpItem;

    public Dictionary<int, int> UseExpItemHaveAmount { get; } = [];

    public void ReflectionResponseData(IEnumerable<UserApiResponseExpItem>? items) =>
        UseExpItemHaveAmount.Merge(items, item => (item.ExpItemId, item.Amount));

    /// <summary>
    /// An id that no answer has reported reads as 0.
    /// </summary>
    public int GetExpItem(int expItemId) => UseExpItemHaveAmount.GetValueOrDefault(expItemId);
}
