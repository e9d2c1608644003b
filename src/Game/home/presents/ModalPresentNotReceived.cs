/*
 * Tells the player how many presents are held back by caps. ModalPresentBox opens it when
 * receiving all finds nothing that fits.
 */
namespace Korvan.PresentBox;

/// <summary>Says that every present in the box would pass a holding cap.</summary>
public sealed class ModalPresentNotReceived : ModalBase
{
    private Text _notReceivedItemCountText = null!;

    public static ModalPresentNotReceived Open(int presentCount)
    {
        var window = Open<ModalPresentNotReceived>();
        // Set after opening, because the layout binds the message without a text. The size tag
        // makes the number stand out.
        window._notReceivedItemCountText.Value = "所持上限に達しているため受け取れないアイテムが<size=26>" + presentCount.ToStringComma() + "</size>件あります";
        return window;
    }

    [Template("Prefabs/Modal/ModalPresentNotReceived")]
    private Node Layout() =>
        Kit.Window(WindowSize.Tiny with { Width = 816 },
            Kit.TitleBar("所持上限"),
            Kit.Body(Kit.Message("Message").Bind(out _notReceivedItemCountText)),
            Kit.ButtonRow(Kit.PrimaryButton("ButtonOk", "OK", Close).AnswersBackKey()),
            Kit.CloseCorner());
}
