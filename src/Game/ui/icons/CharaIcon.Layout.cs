namespace Korvan.Common.UI;

public partial class CharaIcon
{
    /// <summary>The icon at any size, for this class and its subclasses. The overlays lie over it and are not scaled.</summary>
    protected internal Node Face(float size, params IEnumerable<Node?> overlays) =>
        Ui.Node("CharaIcon",
            Kit.IconArt(size,
                Kit.Picture("Background").Size(104).Bind(out _bgImage),
                Kit.Picture("Portrait").Size(104).Bind(out _charaImage),
                Ui.Image("Frame", SpriteManager.GetCharaIconFrameSprite(Domain.User.Unit.EmptyUnitId)).Bind(out _frameImage),
                Kit.Picture("Type").Size(36).Anchored(Anchor.UpperLeft, -3, 3).Bind(out _typeImage),
                Kit.Picture("Rarity").Anchored(Anchor.LowerLeft, 3, 2).Bind(out _rareImage)),
            Ui.Node("Caption", Kit.Label("AttackName", "", Style.LightSmall).Stretch().Bind(out _attackNameText))
                .DockBottom(20, -20, -Kit.Gap).Inactive())
        .Containing(overlays).Size(size);

    private Node Layout() => Face(Kit.IconSize);
}
