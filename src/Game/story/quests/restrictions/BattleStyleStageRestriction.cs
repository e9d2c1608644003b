/*
 * Admits a unit when its BattleStyle is among the values added to the inherited list, and joins
 * the names of those styles with commas for the restriction text.
 */
using Korvan.Domain.MasterModel;

namespace Korvan;

/// <summary>Admits units of listed battle styles.</summary>
public sealed class BattleStyleStageRestriction : AbstractStageRestriction
{
    public override string GetRestrictionText() =>
        GameStrings.GetStringFormat(GameStrings.Key.StageRestrictionBattleStyle, string.Join(',', m_valueList.Select(NameOf)));

    protected override int GetValue(Units.Data unit) => unit.BattleStyle;

    /// <summary>
    /// A null name and an empty name both give the error label.
    /// </summary>
    private static string NameOf(int style) => Units.GetBattleStyleText(style) is { Length: > 0 } name ? name : "エラー戦闘タイプID";
}
