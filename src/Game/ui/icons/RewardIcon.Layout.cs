/*
 * Stacks an item icon, an amount label and a stamp at one size; the stamp is built visible, and
 * OnCreated of RewardIcon hides it.
 */
namespace Korvan.Common.Icon;

public sealed partial class RewardIcon
{
    internal Node Face(float size) =>
        Ui.Node("RewardIcon",
            Kit.ItemIcon("ItemIcon", size).Bind(out _ItemIcon),
            Kit.CornerLabel("Amount", "", size).Bind(out _RewardAmount),
            Kit.Picture("Received", SpriteManager.GetSprite(SpriteManager.Atlas.Common, "reward_received")).Size(size)
                .Bind(out _RewardGetObject))
        .Size(size);

    private Node Layout() => Face(Kit.IconSize);
}
