using Korvan.Domain;

namespace Korvan.PresentBox;

/// <summary>Says that several rewards went into the present box.</summary>
public sealed class ModalPresentSentMultiple : PresentNotice
{
    public static ModalPresentSentMultiple Open(IEnumerable<IItem> items) => Announce<ModalPresentSentMultiple>(items);

    [Template("Prefabs/Modal/ModalPresentSentMultiple")]
    private Node Layout() => ListLayout("報酬獲得", SentLine, SentButtons());
}
