/*
 * Plays the effects for a dodge, a hit, an exit and a collapse through one helper, which uses the
 * same point for both anchors. The dodge is placed on the unit's own node, the others on its
 * picture. Hit and exit scale with the picture, while the collapse has a fixed scale.
 */
using Korvan.Common.Effect;

namespace Korvan.AppBattle.Units;

/// <summary>Where, and how large, each effect plays on a unit.</summary>
internal static class UnitEffects
{
    private const float HitEffectWidth = 300;
    private const float CollapseScale = 75;

    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 Foot = new(0.5f, 0);

    public static void PlayAvoid(UnitBase unit) => Play(EffectType.Avoid, unit.Node, Centre, Vector2.Zero, Vector2.One);

    public static void PlayHit(UnitBase unit)
    {
        var size = unit.ImageRectTransform.Rect.Size;
        var offset = size * new Vector2(Rng.Range(-0.2f, 0.2f), Rng.Range(-0.4f, 0.4f));
        // Only the width counts, so the effect keeps its proportions: a picture 150 wide gives
        // 0.5. Dividing by the canvas's world scale takes that scale out again; without a canvas
        // it counts as 1.
        var scale = new Vector2(size.X / HitEffectWidth) / (unit.RootCanvas?.Node.WorldScale ?? Vector2.One);
        Play(EffectType.Damage, unit.ImageRectTransform, Centre, offset, scale);
    }

    public static AbstractEffectScenelet? PlayExit(UnitBase unit) =>
        Play(EffectType.UnitExit, unit.ImageRectTransform, Foot, Vector2.Zero, unit.ImageRectTransform.Rect.Size * new Vector2(0.7f, 0.4f));

    public static AbstractEffectScenelet? PlayCollapse(UnitBase unit) =>
        Play(EffectType.FallDown, unit.ImageRectTransform, Foot, Vector2.Zero, new Vector2(CollapseScale));

    private static AbstractEffectScenelet? Play(EffectType type, Node parent, Vector2 anchor, Vector2 position, Vector2 scale) =>
        EffectSystem.Instance.PlayEffectInRectTransform(type, parent, anchor, anchor, position, scale);
}
