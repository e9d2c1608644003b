using Korvan.Chara;

namespace Korvan.AppBattle.Skills;

using UnitTable = Domain.MasterModel.Units;

/// <summary>The numbers by which the skill tables choose a side and select units from it. Any other selection takes everyone.</summary>
public static class SkillTarget
{
    public const int OpposingSide = 1;
    public const int OwnSide = 2;

    public const int AtRandom = 1;
    public const int FrontMost = 2;
    public const int Self = 4;
    public const int Group = 5;
    public const int UnitId = 6;
    public const int BattleStyle = 7;
    public const int Series = 8;

    /// <summary>The style and series of whatever is not a playable unit.</summary>
    public const int None = -1;

    public static int BattleStyleOf(UnitData unit) => PlayableRow(unit)?.BattleStyle ?? None;

    public static int SeriesOf(UnitData unit) => PlayableRow(unit)?.SeriesId ?? None;

    private static UnitTable.Data? PlayableRow(UnitData unit) =>
        unit.IsStageEnemy ? null : UnitTable.GetInstance().GetData(unit.UnitId, ignoreError: true);
}
