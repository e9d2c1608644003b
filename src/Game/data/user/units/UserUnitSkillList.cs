/*
 * Stores skill records looked up by unit id and skill id together, fed either by a full list or by
 * a single record.
 */
namespace Korvan.Domain.User;

/// <summary>The player's skill records of one kind, over all units.</summary>
public abstract class UserUnitSkillList<TSkill> where TSkill : UserUnitSkill, new()
{
    private List<TSkill> _skills = [];

    /// <summary>Replaces all records.</summary>
    public void ReflectionResponseData(IEnumerable<UserApiResponseSkill>? skills)
    {
        if (skills is not null)
        {
            // Builds a new list of new records, so references taken earlier no longer follow
            // updates; an empty answer empties the list.
            _skills = [.. skills.Select(CreateRecord)];
        }
    }

    /// <summary>Overwrites one record in place, or adds it.</summary>
    public void ReflectionResponseData(UserApiResponseSkill? skill)
    {
        if (skill is null)
        {
            return;
        }

        if (GetData(skill.UnitId, skill.SkillId) is { } record)
        {
            /// <summary>
            /// Keeps the same object in the list, so holders of this record see the change.
            /// </summary>
            record.SetData(skill);
        }
        else
        {
            _skills.Add(CreateRecord(skill));
        }
    }

    public TSkill? GetData(int iUnitId, int iSkillId) => _skills.Find(skill => skill.UnitId == iUnitId && skill.SkillId == iSkillId);

    public List<TSkill> GetList() => _skills;

    /// <summary>
    /// The new() constraint lets this base class create the concrete record, which SetData then
    /// fills.
    /// </summary>
    private static TSkill CreateRecord(UserApiResponseSkill skill)
    {
        var record = new TSkill();
        record.SetData(skill);
        return record;
    }
}
