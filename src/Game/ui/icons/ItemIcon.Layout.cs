/*
 * Lays a unit icon and an item button over each other at one size: for 70, the unit icon is built
 * at 100 and scaled by 0.7.
 */
namespace Korvan.Common.UI;

public sealed partial class ItemIcon
{
    public const float UnitScale = 0.7f;

    internal Node Face(float size) =>
        Ui.Node("ItemIcon",
            Kit.UnitIcon("CharaIcon", size / UnitScale).Scaled(UnitScale).Inactive().Bind(out charaIcon),
            Kit.IconArt(size,
                Kit.Picture("ItemImage").Size(Kit.IconSize).AsButton<Tolm.ButtonExtension>().Bind(out itemImage).Bind(out itemButton)))
        .Size(size);

    [Template(TemplatePath)]
    private Node Layout() => Face(Kit.IconSize);
}
