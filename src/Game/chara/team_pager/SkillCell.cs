/*
 * Shows one unit as a row with its icon and the name and effect of its active skill, all set by a
 * single call to Init.
 */
using Korvan.Chara;

namespace Korvan.Team;

/// <summary>A team member with her active skill.</summary>
public sealed class SkillCell : Component
{
    private Common.UI.CharaIcon _icon = null!;
    private Text _skillName = null!;
    private Text _effect = null!;

    public void Init(Domain.User.Unit unit)
    {
        var record = new UnitData(unit);
        // Null when the unit has no active skill; the name then falls back to the NoSkill text and
        // the effect is set to null.
        var skill = record.GetActiveSkillData();
        _icon.SetData(record, false);
        (_skillName.Value, _effect.Value) = (skill?.Name ?? Chara.UI.SkillGroup.NoSkill, skill?.EffectText);
    }

    private Node Layout() =>
        Kit.Card("SkillCell",
                Kit.UnitIcon("Icon", 72).Bind(out _icon),
                Ui.Column("Texts", 0,
                    Kit.Line("SkillName", "", Style.Name).Bind(out _skillName),
                    Kit.Line("Effect", "", Style.Small).Bind(out _effect)).FlexibleWidth())
            .AsRow(Kit.Gap * 2).Padding(Kit.Gap * 2, 0).Height(96);
}
