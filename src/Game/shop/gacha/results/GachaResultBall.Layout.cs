using Korvan.Common.Effect;

namespace Korvan;

using CircleColor = GachaCircleAnimation.CircleColor;

public sealed partial class GachaResultBall
{
    private const float IconSize = 128;

    private Node _halo = null!;

    [Template(TemplatePath)]
    private Node Layout() =>
        Ui.Node("GachaResultBall",
                Ui.Node("Halo").Bind(out _halo),
                Ui.Node("Effect").Bind(out _effectObj),
                Kit.UnitIcon("Icon", IconSize,
                    Kit.Plate("Name", Kit.Label("Text", "", Style.LightSmall).Stretch(Kit.Gap, 0, Kit.Gap, 1).Bind(out _nameText)).DockBottom(32, -34),
                    Kit.Tag("New", "NEW!", Palette.Rose).Rotated(-10).Scaled(1.15f).CenteredOn(Anchor.UpperRight, -20, -4).Bind(out _newImage),
                    Kit.Tag("UnitAdded", "入手済", Palette.Navy, 68).CenteredOn(Anchor.UpperCenter, 0, 2).Bind(out _unitAddedImage),
                    Kit.Picture("OverLimit").Size(56).CenteredOn(Anchor.UpperRight, -4, -12).Bind(out _overLimitImage),
                    Kit.Shape("Prize", "rounded",
                            Kit.Picture("Token").Size(32).Bind(out _tokenImage),
                            Kit.Label("PrizeCount", "", Style.Gold).Bind(out _prizeCount))
                        .Tint(Palette.Shade).AsRow(Kit.Gap / 2).Size(104, 38).At(0, -18)).Bind(out _icon).Inactive(),
                CharaKit.TouchCover())
            .Size(IconSize, 168).Pressable<Tolm.ButtonExtension>().Bind(out _buttonExtension);

    /// <summary>Bursts in the colour of the unit's rarity, and leaves light behind a rare one.</summary>
    private void Shine()
    {
        var (color, sparks, light) = _result.Rarity switch
        {
            GachaEffectData.TopRarity => (CircleColor.Rainbow, 48, GachaFx.RainbowRays(320)),
            3 => (CircleColor.Gold, 26, Kit.Rays(270)),
            _ => (CircleColor.White, 12, null),
        };
        var ring = Fx.Shape("ring", IconSize, IconSize);
        _halo.Containing(light, ring);
        Node.Containing(GachaFx.Burst(color, sparks, 100 + sparks * 4));
        new Sequence().Append(ring.TweenScale(2.4f, 0.45f)).Join(ring.TweenFade(0, 0.45f)).OnComplete(ring.Destroy);
        SoundManager.PlaySe(color == CircleColor.Rainbow ? SoundManager.SE.GachaGet : SoundManager.SE.Gacha2);
    }
}
