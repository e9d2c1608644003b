/*
 * Static entry point that takes no arguments and gives no result.
 */
namespace Korvan;

public sealed class ModalPanelMission
{
    public static void Open()
    {
    }
}
