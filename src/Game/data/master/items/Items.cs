using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>Consumable items, and the kinds of reward.</summary>
public sealed class Items : AbstractMaster<Items, Items.Data, int>
{
    /// <summary>The kind of a reward, present or shop good; it says which table the accompanying id belongs to.</summary>
    public enum ItemType
    {
        None = 0,
        Chara = 1,
        Item = 2,
        EventPoint = 3,
        Diamond = 4,
        PrizeToken = 5,
        Scenario = 7,
        ExpGrow = 8,
        SkillGrow = 9,
        GachaTicket = 10,
        Title = 11,
        ScoutTicket = 12,
        GachaPoint = 13,
    }

    /// <summary>The consumables that the client gives a meaning to.</summary>
    public enum ItemId
    {
        SkillChargeMax = 1,
        HealStamina = 2,
        DoubleReward = 3,
        PowerUp = 4,
        SkipTicket = 7,
        BattlePtBoost = 8,
        OverLimit = 9,
    }

    /// <summary>The item's row, or a new empty one.</summary>
    public static Data Get(int iItemId) => Find(iItemId, ignoreError: true) ?? new Data();

    /// <summary>The row id of the last row, which need not be the largest; 0 for an empty table.</summary>
    public static int GetMaxID() => Rows.LastOrDefault()?.Id ?? 0;

    public static bool IsChara(int iKind) => iKind == (int)ItemType.Chara;

    public sealed class Data : IHavePrimaryKey<int>
    {
        public int Id;
        public int ItemId;
        public string? Name;
        public string? Info;

        public int GetPrimaryKey() => ItemId;
    }
}
