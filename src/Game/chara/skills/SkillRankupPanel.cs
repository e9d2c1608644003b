/*
 * Supplies the rank-up side of the shared skill panel: the question, the checks, the texts for
 * each state and the request. The base class decides which state applies and calls the matching
 * override here. Once the player agrees it calls Grow, and the response returns through onGrown,
 * which makes the base class reload and redraw.
 */
using Korvan.Api;
using Korvan.Chara;
using Key = Korvan.GameStrings.Key;

namespace Korvan.Team.UI;

/// <summary>The enhancement tab that raises a skill's rank by one, and with it the skill's level cap.</summary>
public sealed class SkillRankupPanel : SkillPanelBase
{
    private Text _skillNowMaxLevel = null!;
    private Text _skillNextMaxLevel = null!;
    private Text _skillMaxRankLevel = null!;
    private SkillRankupItemCell _itemCell = null!;

    protected override (Key Title, Key Message) Question => (Key.SkillRankUpTitle, Key.SkillRankUpMessage);

    protected override bool IsInteractableDecideButton(SkillData skill) => skill.IsEnough();

    protected override bool IsSkillMax(SkillData skill) => skill.IsRankMax();

    /// <summary>
    /// Clears the caps of the skill shown before, because OnShowSkillDefault does not run for an
    /// empty slot.
    /// </summary>
    protected override void OnShowNotHaveSkillUI() => _skillNowMaxLevel.Value = _skillNextMaxLevel.Value = "";

    protected override void OnShowSkillMax(SkillData skill) => _skillMaxRankLevel.Value = LevelCapOf(skill.SkillRank);

    /// <summary>
    /// Shows the cap now and the cap after one more rank: at rank 2, the caps of ranks 2 and 3. The
    /// base class calls this only when IsSkillMax is false, so a next rank is expected.
    /// </summary>
    protected override void OnShowSkillDefault(SkillData skill)
    {
        (_skillNowMaxLevel.Value, _skillNextMaxLevel.Value) = (LevelCapOf(skill.SkillRank), LevelCapOf(skill.SkillRank + 1));
        _itemCell.Initialize(skill.GetRankUpResourceNeedAmount());
    }

    protected override void Grow(SkillData skill, Dictionary<string, string> form, Action<SkillReleasePlayer.UnlockSkill[]?> onGrown) =>
        GrowApi.connectRankUpSkill(form, skill.IsPassive, response =>
        {
            AnalyticsLogsSender.UnitSkillRankUp(UnitId, skill);
            onGrown(response.UnlockSkills);
            // Must follow onGrown, which has the base class read the unit's skills afresh; called
            // earlier, it would set the padlocks from the data before the growth.
            LockReset();
        });

    /// <summary>
    /// A rank without a row in the table gives an empty string, since the null is interpolated as
    /// nothing.
    /// </summary>
    private static string LevelCapOf(int rank) => $"{SkillMaxLevelTable.GetData(rank)?.MaxLevel}";

    private Node Layout() =>
        PanelLayout("SkillRankupPanel", "ランクアップ", besideName: null, always: null,
            atMax:
            [
                Kit.Label("Text", "スキルランクが最大です", Style.Message),
                Ui.Row("Cap", Kit.Gap,
                    Kit.Label("Caption", "スキルレベル上限", Style.Caption),
                    Kit.Label("MaxLevel", "", Style.Accent).FontSize(32).Bind(out _skillMaxRankLevel)),
            ],
            growable:
            [
                Kit.Well("Cap",
                        Kit.Label("Caption", "スキルレベル上限", Style.Name),
                        Ui.Row("Change", Kit.Gap * 4,
                            Kit.Label("Now", "", Style.Number).FontSize(56).Bind(out _skillNowMaxLevel),
                            Kit.Icon("arrow", 48),
                            Kit.Label("Next", "", Style.Accent).FontSize(64).Bind(out _skillNextMaxLevel)))
                    .AsColumn().FlexibleWidth().FlexibleHeight(),
                Ui.Part<SkillRankupItemCell>().Bind(out _itemCell),
            ]);
}
