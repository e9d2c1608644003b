namespace Korvan.Domain.MasterModel;

/// <summary>What a row of <see cref="StageRestrictions"/> limits.</summary>
public enum StageRestrictionType
{
    Rare = 1,
    Chara = 2,
    BattleStyle = 3,
}
