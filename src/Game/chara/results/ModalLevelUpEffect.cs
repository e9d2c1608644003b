/*
 * Fills a growth window with a unit's figures at two levels. Open creates the window, and SetUp
 * passes the heading and portrait to the base classes, then takes the before and after texts from
 * two parameter sets that differ only in level. SetUp writes straight into the text fields, so
 * Layout must have bound them by then.
 */
using Korvan.Chara;
using Korvan.Team;

namespace Korvan;

/// <summary>Celebrates a unit's new level.</summary>
public sealed class ModalLevelUpEffect : UnitGrowthWindow
{
    private Text levelBefore = null!;
    private Text levelAfter = null!;
    private Text hpBefore = null!;
    private Text hpAfter = null!;
    private Text defBefore = null!;
    private Text defAfter = null!;
    private Text atkBefore = null!;
    private Text atkAfter = null!;

    /// <summary>Gives null while another one is open.</summary>
    public static ModalLevelUpEffect? Open(int unitId, int beforeLevel, int afterLevel, bool autoPlay = true)
    {
        var window = OpenOnce<ModalLevelUpEffect>();
        window?.SetUp(unitId, beforeLevel, afterLevel, autoPlay);
        return window;
    }

    private void SetUp(int unitId, int beforeLevel, int afterLevel, bool autoPlay)
    {
        // A unit that is missing from the player's list counts as having no limit breaks, so the
        // badge is given 0.
        var overLimit = Domain.User.UnitList.Instance.GetUnit(unitId)?.OverLimit ?? 0;
        ShowUnit(UnitData.GetAlly(unitId), afterLevel, overLimit, autoPlay);

        // Both sets use the levels passed in, not the unit's stored level, so the caller decides
        // which step is shown, such as 9 to 10.
        var before = new CharaParameterPanelData(unitId, beforeLevel);
        var after = new CharaParameterPanelData(unitId, afterLevel);
        (levelBefore.Value, levelAfter.Value) = (before.LevelString, after.LevelString);
        (hpBefore.Value, hpAfter.Value) = (before.HpString, after.HpString);
        (defBefore.Value, defAfter.Value) = (before.DefenceString, after.DefenceString);
        (atkBefore.Value, atkAfter.Value) = (before.AttackString, after.AttackString);
        SoundManager.Instance.SoundVoice.PlayLevelUpVoice(unitId);
    }

    [Template("Prefabs/Modal/ModalLevelUpEffect")]
    private Node Layout() =>
        GrowthLayout("logo_level_up",
            Change("レベル", out levelBefore, out levelAfter),
            Change("HP", out hpBefore, out hpAfter),
            Change("防御", out defBefore, out defAfter),
            Change("攻撃", out atkBefore, out atkAfter));
}
