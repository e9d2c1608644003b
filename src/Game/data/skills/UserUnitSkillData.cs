/*
 * Joins a unit's skill slots from the master data with the local player's records. The constructor
 * fills the slots once, so the ranks and levels in them are those recorded when the object was
 * built. Whether a skill is released is not stored here: RecordOf looks the record up again on
 * each call.
 */
using Korvan.Domain.User;

namespace Korvan.Chara;

using SkillSlots = Domain.MasterModel.UnitSkills;

/// <summary>A unit's four skill slots at the ranks and levels that the local player has reached.</summary>
public sealed class UserUnitSkillData
{
    /// <summary>
    /// Sets the order of the passive lists, so that it does not rest on the dictionary's
    /// enumeration order.
    /// </summary>
    private static readonly eSlotType[] PassiveSlots = [eSlotType.Passive1, eSlotType.Passive2, eSlotType.Passive3];

    private readonly int m_unitId;
    private readonly Dictionary<eSlotType, SkillData> m_skillDataDic = [];

    public UserUnitSkillData(int iUnitId)
    {
        m_unitId = iUnitId;
        if (SkillSlots.GetInstance().GetData(iUnitId) is not { } row)
        {
            Log.Error($"{iUnitId}のスキルマスターデータが設定されていません");
            // The dictionary stays empty, so slot lookups give null and the passive lists come out
            // empty.
            return;
        }

        Fill(eSlotType.Active, row.GetActiveSkill());
        foreach (var (slotType, slot) in row.GetPassiveList())
        {
            Fill(slotType, slot);
        }
    }

    /// <summary>The skill slots of a unit.</summary>
    public enum eSlotType
    {
        None = 0,
        Active = 1,
        Passive1 = 2,
        Passive2 = 3,
        Passive3 = 4,
    }

    public SkillData? GetSkillData(eSlotType iSlotType) => m_skillDataDic.GetValueOrDefault(iSlotType);

    public SkillData? GetActiveSkillData() => GetSkillData(eSlotType.Active);

    public IUserUnitSkill? GetUserSkillData(eSlotType iSlotType) => GetSkillData(iSlotType) is { } skill ? RecordOf(skill) : null;

    /// <summary>
    /// Active and passive records are kept in separate lists, so the flag must match the kind of
    /// skill that the id names.
    /// </summary>
    public IUserUnitSkill? GetUserSkillData(bool iIsPassive, int iSkillId) =>
        iIsPassive ? UnitPassiveSkillList.Instance.GetData(m_unitId, iSkillId) : UnitActiveSkillList.Instance.GetData(m_unitId, iSkillId);

    public SkillData? GetReleaseActiveSkillData() => GetActiveSkillData() is { } skill && IsReleased(skill) ? skill : null;

    /// <summary>The passive skills that the player has a record of, released or not, in slot order.</summary>
    public List<SkillData> GetPassiveSkillDataList() =>
        [.. PassiveSlots.Select(GetSkillData).OfType<SkillData>().Where(skill => RecordOf(skill) is not null)];

    public List<SkillData> GetReleasePassiveSkillDataList() => GetPassiveSkillDataList().FindAll(IsReleased);

    private IUserUnitSkill? RecordOf(SkillData skill) => GetUserSkillData(skill.IsPassive, skill.SkillId);

    private bool IsReleased(SkillData skill) => RecordOf(skill) is { IsRelease: true };

    private void Fill(eSlotType slotType, SkillSlots.SkillData slot)
    {
        var isPassive = slotType != eSlotType.Active;
        // An empty slot or unknown skill gets no entry, and GetSkillData then returns null for it.
        if (SkillData.FindMaster(slot.SkillId, isPassive) is not { } master)
        {
            return;
        }

        var record = GetUserSkillData(isPassive, slot.SkillId);
        // The player's record takes precedence. Without one, the skill starts at the slot's own
        // rank and the lowest level for that rank, so the rank has to be settled before the level.
        var rank = record?.SkillRank ?? slot.SkillRank;
        m_skillDataDic[slotType] = new SkillData(master, slot, rank, record?.SkillLevel ?? slot.GetSkillLevelMin(rank), isPassive);
    }
}
