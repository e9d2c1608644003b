/*
 * Holds the current and the previewed level, works out the figures for both and tells its
 * listeners when one changes. Each setter stores its level before it raises its event, so handlers
 * read the new value. The setters do not touch each other's level, so after a real level-up both
 * have to be called.
 */
namespace Korvan.Team.UI;

/// <summary>A unit's current level and the level being previewed, shared by the panels of the enhancement window.</summary>
public sealed class CharaEnhancementParameterPanelData(int iUnitId) : CharaParameterPanelData(iUnitId)
{
    public event Action? _updateNowParameter;

    public event Action? _updateAfterParameter;

    public int NowLevel => Level;

    public int AfterLevel { get; private set; }

    public bool IsLevelup => NowLevel < AfterLevel;

    public int BattleStyle => m_unitMaster.BattleStyle;

    public int ExpTableId => m_unitMaster.ExpTableId;

    /// <summary>
    /// Looked up on each read, so it follows the unit list; a unit that is not in the list counts
    /// as 0.
    /// </summary>
    public uint NowTotalExp => Domain.User.UnitList.Instance.GetUnit(UnitId)?.TotalExp ?? 0;

    public string AfterLevelString => AfterLevel.ToStringComma();

    public string AfterHpString => HpAt(AfterLevel);

    public string AfterDefenceString => DefenceAt(AfterLevel);

    public string AfterAttackString => AttackAt(AfterLevel);

    public void SetNowParameter(int iNowLevel)
    {
        SetParameter(iNowLevel);
        _updateNowParameter?.Invoke();
    }

    public void SetAfterParameter(int iAfterLevel)
    {
        AfterLevel = iAfterLevel;
        _updateAfterParameter?.Invoke();
    }
}
