/*
 * Announces a receipt of exactly one present; ModalPresentBox passes 0 as left when it was picked
 * by itself.
 */
using Korvan.Domain;

namespace Korvan.PresentBox;

/// <summary>Shows the one present that arrived.</summary>
public sealed class ModalPresentReceivedSingle : PresentNotice
{
    public static ModalPresentReceivedSingle Open(IItem item, int left) => Announce<ModalPresentReceivedSingle>([item], left);

    [Template("Prefabs/Modal/ModalPresentReceivedSingle")]
    private Node Layout() => SingleLayout("受け取り完了", ReceivedLine, OkButton());
}
