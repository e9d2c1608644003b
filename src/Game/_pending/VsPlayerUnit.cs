/*
 * Immutable record of a unit, whose passive skill array and its entries may be null.
 */
using Korvan.Api.Response;

namespace Korvan.AppBattle.Units;

public sealed record VsPlayerUnit(
    Domain.MasterModel.Units.Data? UnitMaster, int Level, int MaxLevel, int OverLimit, Skill? ActiveSkill, Skill?[]? PassiveSkills);
