/*
 * Works out levels from total experience by way of the unit's experience table. Initialize sets
 * the unit and its present state, and SetAddExp then fixes AfterLevel, while the other figures are
 * computed afresh at each read. After SetNowLevel, SetAddExp has to be called again, because only
 * there is AfterLevel renewed.
 */
using Korvan.Domain.MasterModel;

namespace Korvan.Team;

/// <summary>Previews where some more experience would bring a unit. Nothing counts beyond the level cap.</summary>
public sealed class UnitExpCalculator
{
    private Units.Data m_unitMaster = new();
    private uint m_nowTotalExp;
    private int m_overLimit;
    private uint m_addExp;

    public int NowLevel { get; private set; }

    public int AfterLevel { get; private set; }

    public int MaxLevel => Units.GetMaxLevel(m_unitMaster.UnitId, m_overLimit);

    public uint NowTotalExp => Math.Min(m_nowTotalExp, TotalExpAt(MaxLevel));

    public uint AfterTotalExp => Math.Min(m_nowTotalExp + m_addExp, TotalExpAt(MaxLevel));

    public bool IsMaxAfterLevel => AfterLevel == MaxLevel;

    public uint NextAfterLevelRemainingExp => IsMaxAfterLevel ? 0 : TotalExpAt(AfterLevel + 1) - AfterTotalExp;

    /// <summary>
    /// The share of the way from AfterLevel to the next level. If that level starts at 1000, the
    /// next needs 400 more and the total is 1100, it is 100 / 400 = 0.25. The cap gives 1 without
    /// asking for a level beyond it.
    /// </summary>
    public float AfterLevelExpProgress => IsMaxAfterLevel
        ? 1
        : (float)(AfterTotalExp - TotalExpAt(AfterLevel)) / NeedLvUps.GetNeedExp(m_unitMaster.ExpTableId, AfterLevel, AfterLevel + 1);

    public uint MaxAfterLevelRemainingExp => IsMaxAfterLevel ? 0 : TotalExpAt(MaxLevel) - AfterTotalExp;

    /// <summary>From the present total to the cap, but 0 while the preview is at the cap.</summary>
    public uint MaxLevelRemainingExp => IsMaxAfterLevel ? 0 : TotalExpAt(MaxLevel) - NowTotalExp;

    public void Initialize(int iUnitId, int iLevel, uint iNowTotalExp, int iOverLimit)
    {
        (m_unitMaster, m_overLimit) = (Units.Get(iUnitId) ?? new(), iOverLimit);
        SetNowLevel(iLevel, iNowTotalExp);
        SetAddExp(0);
    }

    public void SetNowLevel(int iNowLevel, uint iNowTotalExp) => (NowLevel, m_nowTotalExp) = (iNowLevel, iNowTotalExp);

    public void SetAddExp(uint iAddExp)
    {
        m_addExp = iAddExp;
        // Uses the capped total, so experience beyond the cap does not count towards the level.
        AfterLevel = NeedLvUps.GetLevel(m_unitMaster.ExpTableId, AfterTotalExp);
    }

    private uint TotalExpAt(int level) => NeedLvUps.GetTotalExp(m_unitMaster.ExpTableId, level);
}
