using Korvan.Domain;

namespace Korvan.PresentBox;

/// <summary>Lists the presents that expired before they were received.</summary>
public sealed class ModalExpiredPresent : PresentNotice
{
    public static ModalExpiredPresent Open(IEnumerable<IItem> items) => Announce<ModalExpiredPresent>(items);

    [Template("Prefabs/Modal/ModalExpiredPresent")]
    private Node Layout() => ListLayout("受け取り期限切れ", "次のプレゼントは期限を過ぎました。", OkButton());
}
