/*
 * Builds the node tree of the Battle scene in one expression and, through Bind, hands its nodes
 * and components to the manager's fields as it goes. The units sit in the game area, while the
 * scroller, the UI and the animations share the node Parts.
 */
using Korvan.AppBattle.UI;
using Korvan.AppBattle.Units;
using Korvan.Common.Effect;

namespace Korvan.AppBattle;

public sealed partial class BattleSceneManager
{
    /// <summary>
    /// The offset of GameArea repeats its width, because it is anchored on the right but pivoted on
    /// the left; change both together. Winning and losing share one start and one end animation,
    /// each bound to two fields. Both win effects begin inactive and must be activated to show.
    /// </summary>
    [Scene("Battle")]
    private Node Layout() =>
        Ui.Node("BattleScene", Ui.Canvas("Canvas",
            Ui.Node("GameArea", Ui.Part<UnitManager>()).Size(1136, 640).Anchored(Anchor.MiddleRight, -1136).Pivoted(Anchor.MiddleLeft).Bind(out _gameArea),
            Ui.Node("Debug").Bind(out _debugMenu),
            Ui.Node("Parts").Touchable().OnTap(() => { })
                .With<StageScroller>().Bind(out _scroller)
                .With<BattleUI>().Bind(out _battleUI)
                .With<BattleStartAnimation>().Bind(out _battleStartAnimation)
                .With<BattleStartItemAnimation>().Bind(out _battleStartItemAnimation)
                .With<BattleResultStartAnimation>().Bind(out _winAnimationStart).Bind(out _loseAnimationStart)
                .With<BattleResultEndAnimation>().Bind(out _winAnimationEnd).Bind(out _loseAnimationEnd),
            Ui.Node("Win").With<ParticleEmitter>().With<ParticleSystemEffect>().Inactive().Bind(out _winEffect),
            Ui.Node("Goal").With<Director>().With<TimelineEffect>().Inactive().Bind(out _winTimelineEffect)));
}
