/*
 * Shows a unit's figures in three columns of three, using CharaParameterPanelData for the wording
 * so that they read as they do in CharaParameterPanel. Layout binds the texts and must run before
 * SetupStatus, which reads the strings once and keeps neither the unit nor the data; a unit that
 * changes has to be set up again.
 */
using Korvan.Chara;
using Korvan.Team;

namespace Korvan;

/// <summary>A unit's nine figures, three by three. It takes the width of its column.</summary>
public sealed class StatusGroup : Component
{
    private Text _hpCountText = null!;
    private Text _defenceText = null!;
    private Text _attackText = null!;
    private Text _costText = null!;
    private Text _attackSpeedText = null!;
    private Text _moveSpeedText = null!;
    private Text _rangeText = null!;
    private Text _multiAttackText = null!;
    private Text _avoidanceText = null!;

    public void SetupStatus(UnitData iUnitData)
    {
        // Passing the unit's own level matters for HP, defence and attack; the constructor's
        // default would word them for level 0.
        var figures = new CharaParameterPanelData(iUnitData.UnitId, iUnitData.Level);
        _hpCountText.Value = figures.HpString;
        _defenceText.Value = figures.DefenceString;
        _attackText.Value = figures.AttackString;
        // Cost is read from the unit itself and printed plainly, without the ToStringComma that
        // CostString applies.
        _costText.Value = $"{iUnitData.Cost}";
        _attackSpeedText.Value = figures.AttackSpeedString;
        _moveSpeedText.Value = figures.MoveSpeedString;
        _rangeText.Value = figures.FiringRangeString;
        _multiAttackText.Value = figures.AttackRangeString;
        _avoidanceText.Value = figures.AvoidanceRateString;
    }

    /// <summary>
    /// With no gap, three stats of CharaKit.StatHeight take 3 * 26 = 78, which fits the well's
    /// height of 96. A fourth would need 104.
    /// </summary>
    private static Node Figures(params IEnumerable<Node?> stats) => Ui.Column("Figures", 0, stats);

    private Node Layout() =>
        Kit.Well("StatusGroup",
                Figures(
                    CharaKit.Stat("HP", out _hpCountText),
                    CharaKit.Stat("防御", out _defenceText),
                    CharaKit.Stat("攻撃", out _attackText)),
                Figures(
                    CharaKit.Stat("出撃pt", out _costText),
                    CharaKit.Stat("攻撃速度", out _attackSpeedText),
                    CharaKit.Stat("移動速度", out _moveSpeedText)),
                Figures(
                    CharaKit.Stat("射程距離", out _rangeText),
                    CharaKit.Stat("同時攻撃", out _multiAttackText),
                    CharaKit.Stat("回避率", out _avoidanceText)))
            .AsRow(Kit.Gap * 4).ExpandWidths().Padding(20, 0).Height(96).FlexibleWidth();
}
