/*
 * Draws the advance of both sides as bars growing towards each other, each with a mark at its tip.
 * The frontline event only stores the latest positions; the updater then calls UpdateLandProgress,
 * which eases each bar towards its target and moves its mark along. Each bar keeps its own
 * velocity between updates, so the easing stays smooth when the target changes midway.
 */
using Korvan.AppBattle.Configs;
using Korvan.AppBattle.Frontline;

namespace Korvan.AppBattle.UI;

/// <summary>Two bars that grow from either end of a track as far as each side's front has come.</summary>
public sealed class BattleProgress : Component
{
    public float GaugeAnimationDuration = 0.5f;
    public float BarWidth = 384;

    private Node allyBar = null!;
    private Node enemyBar = null!;
    private ProgressHeadSynchronizer landAllyProgressSynchronizer = null!;
    private ProgressHeadSynchronizer landEnemyProgressSynchronizer = null!;
    private float _allyVelocity;
    private float _enemyVelocity;
    private Positions _positions;

    public void UpdateLandProgress()
    {
        var (size, ally, enemy) = _positions;
        // The fronts clash once they overlap or either has passed the end of the field. With a
        // size of 100 and the enemy at 40, an ally at 61 clashes because 60 < 61, but an ally at
        // exactly 60 does not.
        var isClash = size - enemy < ally || ally > size || enemy > size;
        // The ally's reach is counted from its defense line, so standing on the line gives an
        // empty bar. The bar is resized before its mark follows, because the mark copies the
        // position of the tip.
        Approach(allyBar, ally - UnitConfig.AllyDefenseLinePosition, ref _allyVelocity);
        Follow(landAllyProgressSynchronizer, ally, isClash);
        Approach(enemyBar, enemy, ref _enemyVelocity);
        Follow(landEnemyProgressSynchronizer, enemy, isClash);
    }

    protected override void OnStart()
    {
        allyBar.SetWidth(0);
        enemyBar.SetWidth(0);
        landAllyProgressSynchronizer.SetVisibleState(iIsSortie: false, iIsStruggle: false);
        landEnemyProgressSynchronizer.SetVisibleState(iIsSortie: false, iIsStruggle: false);
        Locator.Current.Resolve<IFrontline>().OnPositionUpdate.Subscribe(positions => _positions = positions).AddTo(this);
        Locator.Current.Resolve<IUpdater>().OnUpdate.Subscribe(_ => UpdateLandProgress()).AddTo(this);
    }

    private static void Follow(ProgressHeadSynchronizer head, float front, bool isClash)
    {
        head.OnValueChanged(front);
        head.SetVisibleState(front > 0, isClash);
    }

    // A critically damped spring.
    private void Approach(Node bar, float reach, ref float velocity)
    {
        // The divisor is at least 1, which avoids dividing by zero before any field size has
        // arrived, and the clamp keeps the bar within the track.
        var target = BarWidth * Math.Clamp(reach / Math.Max(_positions.FieldSizeWithoutAllyLinePos, 1), 0, 1);
        // With a duration of 0.5 the stiffness is 4 per second. From rest, (1 + 2) * e^-2, or
        // about 41% of the gap, is still left after that half second, so the duration sets the
        // pace and not the moment of arrival.
        var (stiffness, gap) = (2 / GaugeAnimationDuration, bar.Rect.Width - target);
        var decay = MathF.Exp(-stiffness * Time.DeltaTime);
        var pull = (velocity + stiffness * gap) * Time.DeltaTime;
        velocity = (velocity - stiffness * pull) * decay;
        bar.SetWidth(target + (gap + pull) * decay);
    }

    /// <summary>
    /// The bars must come before the marks, since building them assigns the tips that the marks are
    /// given.
    /// </summary>
    private Node Layout() =>
        Kit.Shape("BattleProgress", "gauge_track",
            Bar("AllyBar", Palette.Sky, Anchor.MiddleLeft, Ui.Node("Tip").CenteredOn(Anchor.MiddleRight).Bind(out Node allyTip))
                .Bind(out allyBar),
            Bar("EnemyBar", Palette.Rose, Anchor.MiddleRight, Ui.Node("Tip").CenteredOn(Anchor.MiddleLeft).Bind(out Node enemyTip))
                .Bind(out enemyBar),
            ProgressHeadSynchronizer.Following(enemyTip, "enemy").Bind(out landEnemyProgressSynchronizer),
            ProgressHeadSynchronizer.Following(allyTip, "own").Bind(out landAllyProgressSynchronizer))
        .Size(BarWidth, 24);

    private static Node Bar(string name, Color color, Anchor end, Node tip) =>
        Kit.Shape(name, "gauge_fill", tip).Tint(color).Size(0, 16).Anchored(end);
}
