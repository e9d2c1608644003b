/*
 * Plays one fixed clip that turns a ball into a rainbow one and then asks its owner to show the
 * unit. Layout builds the nodes and the clip, which starts by itself once the node is enabled. At
 * BurstsAt the clip calls ShowIcon, so the owner has to hand over its callback before then. The
 * owner hangs its icon under the node from GetIconParent, whose scale the clip drives.
 */
using Korvan.Common.Effect;

namespace Korvan;

using CircleColor = GachaCircleAnimation.CircleColor;

/// <summary>Light gathers where a lesser ball was, a rainbow one swells out of it, and that bursts into the unit.</summary>
public sealed class GachaPromotionEffect : Component
{
    private const float RebornAt = 0.6f;
    private const float BurstsAt = 1.4f;

    /// <summary>
    /// The negative speed draws the light inwards: 440 over 0.38 seconds covers about 167 units,
    /// which from a radius of 150 to 200 ends near the centre.
    /// </summary>
    private static readonly ParticleSettings Gathering = new()
    {
        Duration = RebornAt,
        Rate = 70,
        Radius = (150, 200),
        Speed = -440,
        Lifetime = 0.38f,
        Size = (20, 40),
        FadeIn = 0.3f,
    };

    private Node _iconParent = null!;
    private Action? _showIconCallback;

    public void SetShowIconCallback(Action iCallback) => _showIconCallback = iCallback;

    public Node GetIconParent() => _iconParent;

    private void ShowIcon() => _showIconCallback?.Invoke();

    private Node Layout()
    {
        var root = Ui.Node("Promotion",
            GachaFx.RainbowRays(560).Bind(out Node rays),
            GachaFx.Sparks(CircleColor.Rainbow, Gathering),
            Fx.Shape("flash", 260, 260).Bind(out Node flash),
            GachaFx.Picture("ball_rainbow").Bind(out Node ball),
            Ui.Node("IconParent").Bind(out _iconParent));

        // The flash jumps from 0.35 at 0.5 seconds to 1.4 at 0.6, just as the ball starts to grow.
        // At 1.4 seconds the ball goes and the icon arrives at 1.5 times its size, settling by
        // 1.7.
        var clip = new Clip()
            .Track(flash, track => track
                .Scale((0, 0.1f), (RebornAt - 0.1f, 0.35f), (RebornAt, 1.4f), (RebornAt + 0.4f, 0))
                .Rotate((0, 0), (RebornAt + 0.4f, 270)))
            .Track(rays, track => track
                .Active(RebornAt).Scale((RebornAt, 0), (RebornAt + 0.3f, 1, Ease.OutCubic), (BurstsAt, 1), (BurstsAt + 0.3f, 0)))
            .Track(ball, track => track
                .Active(RebornAt, until: BurstsAt)
                .Scale((RebornAt, 0), (RebornAt + 0.35f, 1.3f, Ease.OutBack), (BurstsAt - 0.15f, 1.2f), (BurstsAt, 1.9f, Ease.InQuad)))
            .Track(_iconParent, track => track.Scale((BurstsAt, 1.5f), (BurstsAt + 0.3f, 1, Ease.OutBack)))
            .Mark(0, () => SoundManager.PlaySe(SoundManager.SE.Gacha1))
            .Mark(RebornAt, () => SoundManager.PlaySe(SoundManager.SE.GachaPop))
            .Mark(BurstsAt, ShowIcon);
        return root.With(new Director { Clip = clip, PlayOnEnable = true });
    }
}
