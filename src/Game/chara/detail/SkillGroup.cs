/*
 * Fills four skill rows from SkillGroupData. The ShowSkills overloads for a unit and for a window
 * parameter both end in the one that takes four records, which passes each to its row with the
 * kind of skill to look up. SkillUI.Show finds the master row and words it, or falls back to Fill.
 */
using Korvan.AppBattle.Skills;

namespace Korvan.Chara.UI;

/// <summary>The rows of a unit's active and three passive skills.</summary>
public sealed partial class SkillGroup : Component
{
    public const string NoSkill = "なし";

    private readonly SkillUI activeSkill = new();
    private readonly SkillUI passiveSkill1 = new();
    private readonly SkillUI passiveSkill2 = new();
    private readonly SkillUI passiveSkill3 = new();

    public void ShowSkills(
        SkillGroupData? activeSkillData,
        SkillGroupData? passiveSkillData1, SkillGroupData? passiveSkillData2, SkillGroupData? passiveSkillData3)
    {
        activeSkill.Show(activeSkillData, isPassive: false);
        passiveSkill1.Show(passiveSkillData1, isPassive: true);
        passiveSkill2.Show(passiveSkillData2, isPassive: true);
        passiveSkill3.Show(passiveSkillData3, isPassive: true);
    }

    public void ShowSkills(ModalCharaDetailParamBase unit) =>
        ShowSkills(unit.ActiveSkillData, unit.PassiveSkillData1, unit.PassiveSkillData2, unit.PassiveSkillData3);

    /// <summary>Shows the skills as far as the local player has grown them.</summary>
    public void ShowSkills(UnitData iUnitData) => ShowSkills(new ModalCharaDetailParam(iUnitData));

    /// <summary>
    /// Writes empty strings, unlike ShowSkills with null records, which writes NoSkill into each
    /// row.
    /// </summary>
    public void ShowEmpty() => Array.ForEach([activeSkill, passiveSkill1, passiveSkill2, passiveSkill3], row => row.Fill(""));

    private sealed class SkillUI
    {
        public Text skillName = null!;
        /// <summary>
        /// Null in the passive rows, as locked is in the active row; hence the conditional access
        /// below.
        /// </summary>
        public Text? chargeTime;
        public Text description = null!;
        public Node? locked;

        public void Show(SkillGroupData? data, bool isPassive)
        {
            // A missing record and an id that has no master row of this kind are treated alike.
            if (data is null || SkillData.FindMaster(data.id, isPassive) is not { } master)
            {
                Fill(NoSkill);
                return;
            }

            skillName.Value = master.GetName();
            description.Value = new SkillData(master, iSkillRank: 1, data.level, isPassive).EffectText;
            // Shown to one decimal, so 12.34 reads "12.3秒". In a passive row chargeTime is null
            // and the right side is not evaluated at all.
            chargeTime?.Value = $"{new SkillCalculator(master).GetChargeTimeSecond(data.level):0.0}秒";
            locked?.SetActive(!data.isReleased);
        }

        public void Fill(string text)
        {
            skillName.Value = description.Value = text;
            chargeTime?.Value = text;
            // Clears a lock that the previous skill in this row may have left on.
            locked?.SetActive(false);
        }
    }
}
