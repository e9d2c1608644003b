/*
 * Replaces the inherited list match with an upper limit, so a unit passes when its Rare is at most
 * the largest value added.
 */
using Korvan.Domain.MasterModel;

namespace Korvan;

/// <summary>Admits units up to a rarity.</summary>
public sealed class RareStageRestriction : AbstractStageRestriction
{
    /// <summary>
    /// Values 3 and 5 give 5; without values the limit is 0.
    /// </summary>
    private int Highest => m_valueList.DefaultIfEmpty().Max();

    public override bool Valid(int iUnitId) => Units.Get(iUnitId) is not { } unit || GetValue(unit) <= Highest;

    public override string GetRestrictionText() => GameStrings.GetStringFormat(GameStrings.Key.StageRestrictionRare, Highest);

    protected override int GetValue(Units.Data unit) => unit.Rare;
}
