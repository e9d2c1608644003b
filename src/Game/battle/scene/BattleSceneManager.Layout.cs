/*
 * Builds the node tree of the battle scene and fills the fields that the rest of the class works
 * with. Each Bind hands a part to its field as the tree is put together, so the set-up, opening
 * and ending code can use those fields only after this has run.
 */
using Korvan.AppBattle.Effects;
using Korvan.AppBattle.Skills.UI;
using Korvan.AppBattle.UI;
using Korvan.AppBattle.Units;
using Korvan.Lumagen;

namespace Korvan.AppBattle;

public sealed partial class BattleSceneManager
{
    [Scene("Battle")]
    private Node Layout()
    {
        var field = Ui.Node("GameArea", Ui.Part<UnitManager>()).Bind(out _gameArea);
        // The start and end animations of one outcome share a single built part, so the second
        // banner carries on with what the first one showed.
        var (win, lose) = (WinFix.Build(), LoseFix.Build());
        return Ui.Node("BattleScene", Ui.Node("Input").With<TutorialBattleInputModule>(), Ui.Canvas("Canvas",
            StageScroller.Of(field, FieldMargin, BattleBgGroup.Behind(field)).Bind(out _scroller),
            Ui.Part<BattleUI>().Bind(out _battleUI).Bind(out _battleStartAnimation),
            Ui.Part<BattleStartItemAnimation>().Bind(out _battleStartItemAnimation),
            SkillAnimationPlayer.Build(Affiliation.Ally),
            SkillAnimationPlayer.Build(Affiliation.Enemy),
            VictoryEffects.Goal().Bind(out _winTimelineEffect).Inactive(),
            VictoryEffects.Confetti().Bind(out _winEffect).Inactive(),
            BattleResultStartAnimation.Of("WinStart", win).Bind(out _winAnimationStart),
            BattleResultEndAnimation.Of("WinEnd", win).Bind(out _winAnimationEnd),
            BattleResultStartAnimation.Of("LoseStart", lose).Bind(out _loseAnimationStart),
            BattleResultEndAnimation.Of("LoseEnd", lose).Bind(out _loseAnimationEnd),
            DebugLayer().Bind(out _debugMenu)));
    }
}
