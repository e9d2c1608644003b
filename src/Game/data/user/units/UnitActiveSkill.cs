namespace Korvan.Domain.User;

/// <summary>The player's record of a unit's active skill.</summary>
public sealed class UnitActiveSkill : UserUnitSkill;
