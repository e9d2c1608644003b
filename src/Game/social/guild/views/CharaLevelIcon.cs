using Korvan.Api.Response.Guild;
using Korvan.Common.UI;

namespace Korvan;

/// <summary>The icon of one team slot, with the unit's level under it.</summary>
public sealed class CharaLevelIcon : Component
{
    public const float Side = 104;

    private CharaIcon _icon = null!;
    private Text _levelText = null!;

    public void Initialize(ISlot? slot)
    {
        LevelSetting(slot?.Level ?? 0);
        IconSetting(slot?.UnitId ?? 0);
    }

    private void LevelSetting(int level)
    {
        _levelText.Node.Parent!.SetActive(level != 0);
        _levelText.Value = $"LV.{level}";
    }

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
        Ui.Node("CharaLevelIcon",
            Kit.UnitIcon("Icon", Side).Anchored(Anchor.UpperCenter).Bind(out _icon),
            Kit.Tag("Level", "", Palette.Navy, 88).FontSize(19).Anchored(Anchor.LowerCenter).Bind(out _levelText)).Size(Side, Side + 24);
}
