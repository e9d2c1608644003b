/*
 * Shows a team slot's unit and level, for opponents and for the player's own line-up alike, since
 * both come as an ISlot. Initialize may be called again to show another slot.
 */
using Korvan.Api.Response.Guild;
using Korvan.Common.UI;

namespace Korvan;

/// <summary>The icon of one team slot, with the unit's level under it.</summary>
public sealed class CharaLevelIcon : Component
{
    public const float Side = 104;

    private CharaIcon _icon = null!;
    private Text _levelText = null!;

    /// <summary>
    /// A null slot counts as unit 0 at level 0, which gives the empty icon; ConfirmTeam likewise
    /// gives unit 0 for a number without an entry.
    /// </summary>
    public void Initialize(ISlot? slot)
    {
        LevelSetting(slot?.Level ?? 0);
        IconSetting(slot?.UnitId ?? 0);
    }

    private void LevelSetting(int level) => Kit.ShowLevel(_levelText, level);

    private void IconSetting(int unitId)
    {
        if (unitId == 0)
        {
            _icon.SetEmptyData();
        }
        else
        {
            _icon.SetCharaIcon(unitId);
        }
    }

    [Template(PvPCharaIcons.CharaLevelIconPath)]
    private Node Layout() =>
        Kit.Levelled(Kit.UnitIcon("Icon", Side, Kit.LevelLabel("Level", Side).Bind(out _levelText)).Bind(out _icon), Side).Named("CharaLevelIcon");
}
