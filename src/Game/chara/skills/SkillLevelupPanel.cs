/*
 * Supplies the level-up side of a skill tab whose flow is run by the base class. The overrides
 * fill the texts for a missing skill, an owned one and one that can still grow, and Grow sends the
 * request and passes on what it unlocked. Whether the button can be pressed depends on the costs
 * loaded by OnShowSkillDefault.
 */
using Korvan.Api;
using Korvan.Chara;
using Key = Korvan.GameStrings.Key;

namespace Korvan.Team.UI;

/// <summary>The enhancement tab that raises a skill's level by one.</summary>
public sealed partial class SkillLevelupPanel : SkillPanelBase
{
    private Text _skillCoolTimeText = null!;
    private Text _skillNowLevelText = null!;
    private Text _skillNextLevelText = null!;
    private Text _skillNowLevelEffectText = null!;
    private Text _skillNextLevelEffectText = null!;
    private SkillLevelupItemCellGroup _skillLevelupItemCellGroup = null!;
    private Node _skillCoolTimeObject = null!;
    private Node _skillNowLevelObject = null!;

    protected override (Key Title, Key Message) Question => (Key.SkillLevelUpTitle, Key.SkillLevelUpMessage);

    /// <summary>
    /// The skill passed in is not read: the answer comes from the cost group, which must already
    /// have been initialised for this skill.
    /// </summary>
    protected override bool IsInteractableDecideButton(SkillData skill) => _skillLevelupItemCellGroup.IsEnoughResource();

    protected override bool IsSkillMax(SkillData skill) => skill.IsLevelMax();

    protected override void OnShowNotHaveSkillUI()
    {
        (_skillCoolTimeText.Value, _skillNowLevelText.Value) = ("--秒", "---");
        // Both rows are hidden, so the old effect text can stay; OnShowHaveSkillUI rewrites it
        // before showing them again.
        _skillCoolTimeObject.SetActive(false);
        _skillNowLevelObject.SetActive(false);
    }

    protected override void OnShowHaveSkillUI(SkillData skill)
    {
        _skillCoolTimeText.Value = skill.GetNowLevelChargeTimeText() + "秒";
        (_skillNowLevelText.Value, _skillNowLevelEffectText.Value) = ($"{skill.SkillLevel}", skill.GetNowLevelEffectText());
        // A passive skill's charge time is written but kept hidden.
        _skillCoolTimeObject.SetActive(!skill.IsPassive);
        _skillNowLevelObject.SetActive(true);
    }

    /// <summary>
    /// The next level is shown as the present one plus 1, but costs are looked up by the present
    /// level: a skill at 4 shows "5" and takes the costs listed for 4.
    /// </summary>
    protected override void OnShowSkillDefault(SkillData skill)
    {
        (_skillNextLevelText.Value, _skillNextLevelEffectText.Value) = ($"{skill.SkillLevel + 1}", skill.GetNextLevelEffectText());
        _skillLevelupItemCellGroup.Initialize(skill.SkillLevelUpResourceDataGroup, skill.SkillLevel);
    }

    /// <summary>
    /// The growth is logged and reported only once the response arrives, and the unlocked skills
    /// handed on may be null.
    /// </summary>
    protected override void Grow(SkillData skill, Dictionary<string, string> form, Action<SkillReleasePlayer.UnlockSkill[]?> onGrown) =>
        GrowApi.connectLevelUpSkill(form, skill.IsPassive, response =>
        {
            AnalyticsLogsSender.UnitSkillLevelUp(UnitId, skill);
            onGrown(response.UnlockSkills);
        });
}
