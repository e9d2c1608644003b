/*
 * Admits a unit when its GroupId is among the values added to the inherited list, so units that
 * share a group pass or fail together.
 */
using Korvan.Domain.MasterModel;

namespace Korvan;

/// <summary>Admits the units of listed characters.</summary>
public sealed class CharaStageRestriction : AbstractStageRestriction
{
    /// <summary>
    /// A group id without a master row shows the error label in its place.
    /// </summary>
    public override string GetRestrictionText() => GameStrings.GetStringFormat(
        GameStrings.Key.StageRestrictionChara,
        string.Join(',', m_valueList.Select(groupId => UnitGroups.GetByGroupId(groupId)?.Name ?? "エラーグループID")));

    protected override int GetValue(Units.Data unit) => unit.GroupId;
}
