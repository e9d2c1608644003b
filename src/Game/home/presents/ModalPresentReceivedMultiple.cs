/*
 * Announces a receipt of two or more presents as a list, with the number that ModalPresentBox
 * passes as still waiting.
 */
using Korvan.Domain;

namespace Korvan.PresentBox;

/// <summary>Lists the presents that arrived.</summary>
public sealed class ModalPresentReceivedMultiple : PresentNotice
{
    public static ModalPresentReceivedMultiple Open(IEnumerable<IItem> items, int left) => Announce<ModalPresentReceivedMultiple>(items, left);

    [Template("Prefabs/Modal/ModalPresentReceivedMultiple")]
    private Node Layout() => ListLayout("受け取り完了", ReceivedLine, OkButton());
}
