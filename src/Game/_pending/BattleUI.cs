/*
 * Looks up the menu button on its own node at each read and keeps no reference.
 */
namespace Korvan.AppBattle.UI;

public sealed class BattleUI : Component
{
    public Button MenuButton => Node.Require<Button>();
}
