namespace Korvan.Common.Icon;

public sealed partial class RewardIcon
{
    internal Node Face(float size) =>
        Ui.Node("RewardIcon",
            Kit.ItemIcon("ItemIcon", size).Bind(out _ItemIcon),
            Kit.Label("Amount", "", size < 88 ? Style.LightSmall : Style.Light).Anchored(Anchor.LowerRight, -size / 20, size / 56)
                .Bind(out _RewardAmount),
            Kit.Picture("Received", SpriteManager.GetSprite(SpriteManager.Atlas.Common, "reward_received")).Size(size)
                .Bind(out _RewardGetObject))
        .Size(size);

    private Node Layout() => Face(Kit.IconSize);
}
