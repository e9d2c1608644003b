using Korvan.Domain.MasterModel;

namespace Korvan.Domain.User;

/// <summary>The most that the player may hold of each kind of good. The initial values stand until master data has loaded.</summary>
internal sealed record HoldingCaps(
    int Item = 9999,
    int Diamond = 9999999,
    int PrizeToken = 99999999,
    int EventPoint = 99999999,
    int ExpItem = 999999,
    int SkillGrowItem = 999999,
    int ScoutTicket = 999999)
{
    static HoldingCaps() => Statics.OnReset(() => Current = new());

    public static HoldingCaps Current { get; set; } = new();

    public static HoldingCaps FromLimitSettings() => new(
        Item: LimitSettings.Get(LimitSettings.LIMIT_ITEM),
        Diamond: LimitSettings.Get(LimitSettings.LIMIT_DIAMOND),
        PrizeToken: LimitSettings.Get(LimitSettings.LIMIT_PRIZE_TOKEN),
        EventPoint: LimitSettings.Get(LimitSettings.LIMIT_EVENT_POINT),
        ExpItem: LimitSettings.Get(LimitSettings.LIMIT_EXP_ITEM),
        SkillGrowItem: LimitSettings.Get(LimitSettings.LIMIT_SKILL_GROW_ITEM),
        ScoutTicket: LimitSettings.Get(LimitSettings.SCOUNT_TICKET));
}
