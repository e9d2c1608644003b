/*
 * Immutable bundle of a unit's data and four skills, each of which may be null.
 */
using Korvan.Api.Response;

namespace Korvan;

public sealed record ModalCharaDetailMasterParam(
    Chara.UnitData unitData, IDisplaySkill? activeSkill, IDisplaySkill? passiveSkill1, IDisplaySkill? passiveSkill2, IDisplaySkill? passiveSkill3);
