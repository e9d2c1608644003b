/*
 * Shows the given text in the big common message, whose callback leads to the title.
 */
namespace Korvan;

public static class ModalMaintenance
{
    public static void Open(string iDuration) => ModalCommonMessage.OpenBig("", iDuration, () => SceneTransition.Instance.ToTitle());
}
