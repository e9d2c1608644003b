/*
 * Looks up a unit's master rows once, in the constructor, and words its figures for
 * CharaParameterPanel and StatusGroup. The strings are worked out at each read, so those that
 * depend on Level follow SetParameter. HpAt, DefenceAt and AttackAt take the level as an argument,
 * which lets a subclass word the figures of another level without changing this one.
 */
using Korvan.Chara;
using Korvan.Domain.MasterModel;

namespace Korvan.Team;

/// <summary>A unit's figures at a level, worded as every screen shows them.</summary>
public class CharaParameterPanelData
{
    protected readonly Units.Data m_unitMaster;

    private readonly UnitGroups.Data? m_unitGroupMaster;
    private readonly UnitVitalityRates.Data? m_unitVitalityRateMaster;

    public CharaParameterPanelData(int iUnitId, int iLevel = 0)
    {
        (UnitId, Level) = (iUnitId, iLevel);
        // An id without a row gets a blank one, so the lookup of the group and the properties
        // below need no null check on it.
        m_unitMaster = Units.Get(iUnitId) ?? new Units.Data();
        m_unitGroupMaster = UnitGroups.Get(m_unitMaster.GroupId);
        m_unitVitalityRateMaster = UnitVitalityRates.Get(iUnitId);
    }

    public int UnitId { get; }

    public int Level { get; private set; }

    public string CharaName => m_unitMaster.Info;

    public string VoiceActorName => m_unitGroupMaster?.CvName ?? "";

    public string CostString => m_unitMaster.Cost.ToStringComma();

    public string LevelString => Level.ToStringComma();

    public string HpString => HpAt(Level);

    public string DefenceString => DefenceAt(Level);

    public string AttackString => AttackAt(Level);

    /// <summary>
    /// The "#" format rounds to a whole number and gives an empty string for a value that rounds to
    /// 0.
    /// </summary>
    public string AttackSpeedString => UnitData.GetAlly(UnitId).AttackTotalSpeed.ToString("#");

    public string MoveSpeedString => m_unitMaster.WalkSpeed.ToStringComma();

    public string FiringRangeString => m_unitMaster.FiringRange.ToStringComma();

    public string AttackRangeString => m_unitMaster.AttackRange.ToStringComma() + "体";

    public string AvoidanceRateString => $"{m_unitMaster.GetAvoidancePercent()}%";

    public Sprite? RaritySprite => SpriteManager.GetCharaRareSprite(UnitId);

    /// <summary>
    /// Texts already on screen keep the old level until their owner reads the strings again.
    /// </summary>
    public void SetParameter(int iLevel) => Level = iLevel;

    public void ApplyCharaSprite(Image image) =>
        AsyncSpriteLoadHelper.AsyncGetCharaMotionSprite(UnitId, SpriteManager.UnitMotion.Stand, iIsEnemy: false, image);

    /// <summary>
    /// Without a rate row HP is the whole maximum (rate 1) and defence is nothing (rate 0).
    /// </summary>
    protected string HpAt(int level) => ShareOfHp(level, m_unitVitalityRateMaster?.HpRateNormalized ?? 1);

    protected string DefenceAt(int level) => ShareOfHp(level, m_unitVitalityRateMaster?.DefenceRateNormalized ?? 0);

    protected string AttackAt(int level) => ((int)m_unitMaster.GetMaxAttack(level)).ToStringComma();

    /// <summary>
    /// The cast applies to the maximum alone, before the multiplication: a maximum of 1000.9 at a
    /// rate of 0.25 gives 1000 * 0.25 = 250.
    /// </summary>
    private string ShareOfHp(int level, float rate) => ((int)m_unitMaster.GetMaxHp(level) * rate).ToStringComma();
}
