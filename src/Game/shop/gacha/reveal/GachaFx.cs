/*
 * Builds the nodes and particle effects of the reveal from a few shared pieces: pictures, glows,
 * rays and sparks. The three ball templates at the end combine these, and
 * GachaEffectData.GetCircleBall loads them by path. Sparks turns a ball's colour into particle
 * colours, and both Burst and Twinkle go through it.
 */
using Korvan.Common.Effect;

namespace Korvan;

using CircleColor = GachaCircleAnimation.CircleColor;

/// <summary>The light, the sparks and the balls that the reveal and the results share. All grow with a ball's colour.</summary>
public static class GachaFx
{
    /// <summary>
    /// Indexed by the number of the CircleColor, so the rows must keep the order white, gold,
    /// rainbow, and a new colour needs a row of its own.
    /// </summary>
    private static readonly Color[][] SparkColors =
    [
        [Color.White, Palette.Sky],
        [Color.White, Palette.PaleGold, Palette.Gold],
        [Color.White, Palette.Rose, Palette.Gold, Palette.Green, Palette.Sky, Palette.Violet],
    ];

    public static Sprite Sprite(string name) => Kit.BuiltInSprite($"Sprites/01_permanent/007_gacha/gacha_animation_atlas/gacha_{name}");

    public static Node Picture(string name) => Ui.Image(name, Sprite(name)).Untouchable();

    public static Node Glow(float size, Color color) => Kit.Shape("Glow", "glow").Size(size).Tint(color).Additive();

    /// <summary>
    /// At 36 degrees a second, the rays take ten seconds for a full turn.
    /// </summary>
    public static Node RainbowRays(float size) =>
        Picture("rainbow_rays").Size(size).Additive().With<Spin>(spin => spin.DegreesPerSecond = 36);

    /// <summary>
    /// Covers its parent in plain white and lets touches through. GachaFadeAnimation.Init has to
    /// clear its alpha before the screen behind it can be seen.
    /// </summary>
    public static Node Flash() => Ui.Image("Flash", Color.White).Untouchable().Stretch();

    /// <summary>Sparks that play again each time that they are shown.</summary>
    public static Node Sparks(CircleColor color, ParticleSettings settings) =>
        Fx.Particles("Sparks", "sparkle", settings with { Colors = SparkColors[(int)color] })
            .Set<ParticleEmitter>(emitter => emitter.DeactivatesWhenDone = false);

    /// <summary>Sparks that fly out at once, about as far as <paramref name="reach"/>.</summary>
    public static Node Burst(CircleColor color, int count, float reach) => Sparks(color, new()
    {
        Duration = 0,
        Bursts = [new Burst(count)],
        Lifetime = (0.5f, 0.7f + reach / 600),
        Speed = (reach, reach * 3),
        Drag = 2.6f,
        Size = (14, 28 + reach / 14),
        EndScale = 0.3f,
    });

    /// <summary>
    /// Loops for as long as the ball is shown. The rate rises with the colour: 2 for silver, 7 for
    /// gold, 16 for rainbow.
    /// </summary>
    private static Node Twinkle(CircleColor color, float rate) =>
        Sparks(color, new() { Loops = true, Rate = rate, Radius = (32, 52), Speed = (8, 36), Size = (12, 28), FadeIn = 0.2f });

    /// <summary>
    /// The end of the path must match what GetCircleBall builds. White is mapped to "Silver" there,
    /// while Gold and Rainbow use the names of the enum members, so renaming one of those means
    /// changing its path here too.
    /// </summary>
    [Template(GachaEffectData._circlePath + "Silver")]
    private static Node SilverBall() => Ui.Node("Ball", Glow(170, Palette.Blue), Picture("ball_silver"), Twinkle(CircleColor.White, 2));

    [Template(GachaEffectData._circlePath + "Gold")]
    private static Node GoldBall() =>
        Ui.Node("Ball", Glow(210, Palette.Orange), Kit.Rays(200), Picture("ball_gold"), Twinkle(CircleColor.Gold, 7));

    [Template(GachaEffectData._circlePath + "Rainbow")]
    private static Node RainbowBall() =>
        Ui.Node("Ball", RainbowRays(280), Glow(170, Palette.Violet), Picture("ball_rainbow"), Twinkle(CircleColor.Rainbow, 16));
}
