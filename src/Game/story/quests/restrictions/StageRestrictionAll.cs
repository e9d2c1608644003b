/*
 * Gathers the rows of one restriction id into one rule per RestrictionType, then answers checks
 * and builds texts by asking those rules. An id without usable rows admits every unit and gives an
 * empty text.
 */
using Korvan.Domain.MasterModel;

namespace Korvan;

/// <summary>All the rules of one restriction id. A unit must pass every kind, and one value within each kind.</summary>
public sealed class StageRestrictionAll
{
    /// <summary>
    /// Ordered, so the texts follow the order in which the types first appear in the rows.
    /// </summary>
    private readonly OrderedDictionary<int, IStageRestriction> m_stageRestrictions = [];

    public StageRestrictionAll(int iStageRestrictionId)
    {
        foreach (var row in StageRestrictions.GetInstance().GetDataList(iStageRestrictionId))
        {
            // Rows of one type feed the same rule: Chara rows 7 and 9 admit either group. A type
            // that Create does not know gives null and its row is skipped.
            var rule = m_stageRestrictions.GetValueOrDefault(row.RestrictionType) ?? AbstractStageRestriction.Create(row.RestrictionType);
            if (rule is not null)
            {
                rule.AddValue(row.RestrictionValue);
                m_stageRestrictions[row.RestrictionType] = rule;
            }
        }
    }

    public bool Valid(Domain.User.Team iTeam) => iTeam.Slot.Values.All(Valid);

    public bool Valid(int iUnitId) => m_stageRestrictions.Values.All(rule => rule.Valid(iUnitId));

    public string GetRestrictionText() => string.Join('\n', GetRestrictionTextList());

    public List<string> GetRestrictionTextList() => [.. m_stageRestrictions.Values.Select(rule => rule.GetRestrictionText())];
}
