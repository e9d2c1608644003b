namespace Korvan.Domain.User;

/// <summary>The player's records of passive skills.</summary>
public sealed class UnitPassiveSkillList : UserUnitSkillList<UnitPassiveSkill>
{
    public static UnitPassiveSkillList Instance => UserDataStore.UntilTitle<UnitPassiveSkillList>();
}
