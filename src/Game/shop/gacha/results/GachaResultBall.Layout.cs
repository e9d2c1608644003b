/*
 * Builds the nodes of one result ball and plays the burst of light when it opens. Layout binds the
 * nodes that SetupResult and ShowMarks fill, and leaves the icon inactive until ShowUnitIcon turns
 * it on. ShowUnitIcon then calls Shine, which needs the result and the halo layer stored by
 * SetupResult.
 */
using Korvan.Common.Effect;

namespace Korvan;

using CircleColor = GachaCircleAnimation.CircleColor;

public sealed partial class GachaResultBall
{
    private const float IconSize = 128;

    private static Node Caption(string name, params IEnumerable<Node?> parts) =>
        Kit.Plate(name, parts).AsRow(Kit.Gap / 2).DockBottom(36, -38);

    [Template(TemplatePath)]
    private Node Layout() =>
        Ui.Node("GachaResultBall",
                Ui.Node("Effect").Bind(out _effectObj),
                Kit.UnitIcon("Icon", IconSize,
                    Caption("Name", Kit.Label("Text", "", Style.LightSmall).Bind(out _nameText)),
                    Kit.Tag("New", "NEW!", Palette.Rose).Rotated(-10).Scaled(1.15f).CenteredOn(Anchor.UpperRight, -20, -4)
                        .Bind(out _newImage),
                    Kit.Tag("UnitAdded", "入手済", Palette.Navy, 68).CenteredOn(Anchor.UpperCenter, -12, 12).Bind(out _unitAddedImage),
                    Kit.Picture("OverLimit").Size(56).CenteredOn(Anchor.UpperRight, -28, -24).Bind(out _overLimitImage),
                    Caption("Prize",
                        Kit.Picture("Token").Size(26).Bind(out _tokenImage),
                        Kit.Label("PrizeCount", "", Style.Gold).Bind(out _prizeCount))).Bind(out _icon).Inactive(),
                CharaKit.TouchCover())
            .Size(IconSize, 168).Pressable<Tolm.ButtonExtension>().Bind(out _buttonExtension);

    /// <summary>Bursts in the colour of the unit's rarity, and leaves light behind a rare one.</summary>
    private void Shine()
    {
        // The number of sparks also sets the reach of the burst: 48 give 100 + 48 * 4 = 292, 26
        // give 204 and 12 give 148. Rarities outside the first two cases leave no rays behind.
        var (color, sparks, light) = _result.Rarity switch
        {
            GachaEffectData.TopRarity => (CircleColor.Rainbow, 48, GachaFx.RainbowRays(320)),
            3 => (CircleColor.Gold, 26, Kit.Rays(270)),
            _ => (CircleColor.White, 12, null),
        };
        var ring = Fx.Shape("ring", IconSize, IconSize);
        var halo = Ui.Node("Halo", light, ring);
        halo.SetParent(_haloLayer);
        // The halo hangs in the layer shared by all the balls, not under this one, so it has to
        // copy the ball's position.
        halo.Position = Node.Position;
        Node.Containing(GachaFx.Burst(color, sparks, 100 + sparks * 4));
        // Only the ring is destroyed when its tween ends; the halo and its rays stay until
        // GachaResultManager.Init clears the layer.
        new Sequence().Append(ring.TweenScale(2.4f, 0.45f)).Join(ring.TweenFade(0, 0.45f)).OnComplete(ring.Destroy);
        SoundManager.PlaySe(color == CircleColor.Rainbow ? SoundManager.SE.GachaGet : SoundManager.SE.Gacha2);
    }
}
