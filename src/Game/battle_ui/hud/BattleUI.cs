/*
 * Connects refused actions to the messages that explain them: a failed sortie or skill from the
 * character icons brings up the automatic-mode text, a failed ally spawn the limit text.
 */
using Korvan.AppBattle.Units;

namespace Korvan.AppBattle.UI;

/// <summary>The head-up display: all that the player reads and touches during a battle.</summary>
public sealed partial class BattleUI : Component
{
    private Button _menuButton = null!;
    private CharaIconGroup _charaIconGroup = null!;
    private BlockSortieOrSkillText _blockText = null!;

    public Button MenuButton => _menuButton;

    protected override void OnStart()
    {
        _charaIconGroup.OnSortieFailed.Merge(_charaIconGroup.OnSkillFailed).Subscribe(_ => _blockText.DisplayOnAuto()).AddTo(this);
        // The spawner is reached through the unit manager, hence the wait.
        UnitManager.WhenInitialized(units => units.AllySpawner.OnSpawnFailed.Subscribe(_ => _blockText.DisplayOnLimited()).AddTo(this));
    }
}
