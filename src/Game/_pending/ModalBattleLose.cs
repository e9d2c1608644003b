/*
 * Opens by creating a node of a fixed name; callers get no reference back.
 */
namespace Korvan;

public static class ModalBattleLose
{
    public static void Open() => Node.Create("ModalBattleLose");
}
