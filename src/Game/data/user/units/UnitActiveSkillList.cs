namespace Korvan.Domain.User;

/// <summary>The player's records of active skills.</summary>
public sealed class UnitActiveSkillList : UserUnitSkillList<UnitActiveSkill>
{
    public static UnitActiveSkillList Instance => UserDataStore.UntilTitle<UnitActiveSkillList>();
}
