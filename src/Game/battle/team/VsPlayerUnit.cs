using Korvan.Api.Response;

namespace Korvan.AppBattle.Units;

/// <summary>A guild-battle opponent's unit as the server describes it.</summary>
public sealed record VsPlayerUnit(
    Domain.MasterModel.Units.Data? UnitMaster, int Level, int MaxLevel, int OverLimit, Skill? ActiveSkill, Skill?[]? PassiveSkills);
