/*
 * Shows a unit's limit break count and level cap before and after a raise. Open creates the window
 * and SetUp fills it, leaving the heading and portrait to the base classes; the texts it writes
 * are the ones Layout bound.
 */
using Korvan.Chara;
using Korvan.Domain.MasterModel;

namespace Korvan;

/// <summary>Celebrates a unit's raised level cap.</summary>
public sealed class ModalOverLimitEffect : UnitGrowthWindow
{
    private Text limitCountBefore = null!;
    private Text limitCountAfter = null!;
    private Text maxLevelBefore = null!;
    private Text maxLevelAfter = null!;

    /// <summary>Gives null while another one is open.</summary>
    public static ModalOverLimitEffect? Open(int unitId, int beforeOverLimit, int afterOverLimit, bool autoPlay = true)
    {
        var window = OpenOnce<ModalOverLimitEffect>();
        window?.SetUp(unitId, beforeOverLimit, afterOverLimit, autoPlay);
        return window;
    }

    private void SetUp(int unitId, int beforeOverLimit, int afterOverLimit, bool autoPlay)
    {
        // The heading shows the unit's present level, which this raise does not pass in; a unit
        // missing from the player's list is shown at level 1.
        var level = Domain.User.UnitList.Instance.GetUnit(unitId)?.Level ?? 1;
        ShowUnit(UnitData.GetAlly(unitId), level, afterOverLimit, autoPlay);

        (limitCountBefore.Value, limitCountAfter.Value) = ($"{beforeOverLimit}", $"{afterOverLimit}");
        // The caps are not passed in: each is looked up for the same unit under its own count.
        maxLevelBefore.Value = $"{Units.GetMaxLevel(unitId, beforeOverLimit)}";
        maxLevelAfter.Value = $"{Units.GetMaxLevel(unitId, afterOverLimit)}";
        SoundManager.Instance.SoundVoice.PlayOverLimitVoice(unitId);
    }

    [Template("Prefabs/Modal/ModalOverLimitEffect")]
    private Node Layout() =>
        GrowthLayout("logo_over_limit",
            Change("限界突破数", out limitCountBefore, out limitCountAfter),
            Change("レベル上限", out maxLevelBefore, out maxLevelAfter));
}
