namespace Korvan.LocalServer;

/// <summary>The kinds of goods. The numbers up to 13 are those of the tables and the client.</summary>
internal enum RewardKind
{
    None = 0,
    Chara = 1,
    Item = 2,
    EventPoint = 3,

    /// <summary>Granted as free gems; charged from the free gems first, then the paid ones.</summary>
    Diamond = 4,
    PrizeToken = 5,
    Scenario = 7,
    ExpGrow = 8,
    SkillGrow = 9,
    GachaTicket = 10,
    Title = 11,
    ScoutTicket = 12,
    GachaPoint = 13,

    /// <summary>Paid gems alone. Unknown to the client, so never in a present.</summary>
    PaidDiamond = 101,

    /// <summary>Unknown to the client, so never in a present.</summary>
    FriendPoint = 102,
}

/// <summary>An amount of one good: a prize or a price. Currencies ignore the id.</summary>
internal sealed record Reward(RewardKind Kind, int Id, int Amount)
{
    public static Reward Diamonds(int amount) => new(RewardKind.Diamond, 0, amount);

    public static Reward PaidDiamonds(int amount) => new(RewardKind.PaidDiamond, 0, amount);

    public static Reward PrizeTokens(int amount) => new(RewardKind.PrizeToken, 0, amount);

    public static Reward FriendPoints(int amount) => new(RewardKind.FriendPoint, 0, amount);

    public static Reward Item(ItemId item, int amount = 1) => new(RewardKind.Item, (int)item, amount);

    /// <summary>This many times over; refuses a count that would overflow.</summary>
    public Reward Times(int count) =>
        (long)Amount * count is >= 0 and <= int.MaxValue ? this with { Amount = Amount * count } : throw Form.Invalid(nameof(Amount));
}

/// <summary>The consumables with a fixed meaning.</summary>
internal enum ItemId
{
    SkillChargeMax = 1,
    HealStamina = 2,
    DoubleReward = 3,
    PowerUp = 4,
    SkipTicket = 7,
    BattlePtBoost = 8,
    OverLimit = 9,
}

/// <summary>Goods reached the player's hands (not just the present box).</summary>
internal sealed record RewardGranted(Reward Reward) : PlayerEvent;

/// <summary>The player paid or used goods.</summary>
internal sealed record RewardCharged(Reward Price) : PlayerEvent;
