/*
 * Shows a fixed explanation of the daily pack, which the OK button, the back key or the corner
 * closes.
 */
namespace Korvan;

/// <summary>Explains how a daily pack is handed out.</summary>
public sealed class ModalEveryDayPackDescription : ModalBase
{
    private const string Explanation = "購入した日から期間が終わるまで、\n毎日プレゼントボックスに虹宝玉が届きます。\n期間が終わると、もう一度購入できます。";

    /// <summary>
    /// Drops the result of OpenOnce, so the caller does not learn whether a window opened.
    /// </summary>
    public static void Open(Node? iOther) => OpenOnce<ModalEveryDayPackDescription>(other: iOther);

    [Template("Prefabs/Modal/ModalEveryDayPackDescription")]
    private Node Layout() =>
        Kit.Window(WindowSize.Small,
            Kit.TitleBar("まいにち虹宝玉パック"),
            Kit.Body(Kit.Message("Message", Explanation)),
            Kit.ButtonRow(Kit.PrimaryButton("ButtonOk", "OK", Close).AnswersBackKey()),
            Kit.CloseCorner());
}
