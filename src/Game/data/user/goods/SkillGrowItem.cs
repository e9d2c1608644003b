/*
 * Keeps one count per skill growth item id, merged from answers so that ids left out keep their
 * counts, with a shortcut for the rank-up item.
 */
namespace Korvan.Domain.User;

/// <summary>The skill growth items that the player holds.</summary>
public sealed class SkillGrowItem
{
    public const int SKILL_RANK_UP_ITEM_ID = 1;

    public static SkillGrowItem Instance => UserDataStore.UntilTitle<SkillGrowItem>();

    public static int SKILL_GROW_ITEM_HAVE_MAX => HoldingCaps.Current.SkillGrowItem;

    public Dictionary<int, int> UseSkillGrowItemHaveAmount { get; } = [];

    public void ReflectionResponseData(IEnumerable<UserApiResponseSkillGrowItem>? items) =>
        UseSkillGrowItemHaveAmount.Merge(items, item => (item.SkillGrowItemId, item.Amount));

    public int GetSkillGrowItem(int skillGrowItemId) => UseSkillGrowItemHaveAmount.GetValueOrDefault(skillGrowItemId);

    /// <summary>
    /// Reads the entry under id 1, and so gives 0 until that id is reported.
    /// </summary>
    public int GetSkillRankUpItem() => GetSkillGrowItem(SKILL_RANK_UP_ITEM_ID);
}
