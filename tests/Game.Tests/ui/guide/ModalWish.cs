/*
 * Asks the player to confirm a wish at a given price and runs the caller's action only when the
 * yes button is pressed.
 */
namespace Korvan;

/// <summary>Asks whether to make a wish.</summary>
public sealed class ModalWish : ModalBase
{
    private Text _price = null!;
    private Action? _onWish;

    public static void Open(int price, Action onWish)
    {
        // Layout fills _price through its out argument, so the window must be laid out before the
        // next line writes the price.
        var window = Open<ModalWish>();
        window._price.Value = $"{price}";
        window._onWish = onWish;
    }

    private void Wish()
    {
        Close();
        _onWish?.Invoke();
    }

    [Template("Prefabs/Modal/ModalWish")]
    private Node Layout() =>
        Kit.Window(WindowSize.Small,
            Kit.TitleBar("願いごと"),
            Kit.Body(
                Kit.Message("Message", "星に願いをかけますか？"),
                Kit.Stat("必要な虹宝玉", out _price)),
            Kit.ButtonRow(
                Kit.SecondaryButton("ButtonNo", "やめる", Close).AnswersBackKey(),
                Kit.PrimaryButton("ButtonYes", "願う", Wish)),
            Kit.CloseCorner());
}
