/*
 * Tells the player that rank match rewards went to the present box. Open shows the window, and its
 * button runs GoToPresentBox, which closes it before the present box opens. Rewards are neither
 * fetched nor granted here; the window only informs.
 */
namespace Korvan;

/// <summary>Says that rewards of the rank match wait in the present box, and leads there.</summary>
public sealed class ModalGuildBattleReceivePresent : ModalBase
{
    public static ModalGuildBattleReceivePresent? Open() => OpenOnce<ModalGuildBattleReceivePresent>();

    private void GoToPresentBox()
    {
        Close();
        PresentBox.ModalPresentBox.Open(null, null);
    }

    [Template("Prefabs/Modal/" + nameof(ModalGuildBattleReceivePresent))]
    private Node Layout() =>
        Kit.Window(WindowSize.Small,
            Kit.TitleBar("ランクマッチ報酬"),
            Kit.Body(
                Ui.Node("Gift", Kit.Rays(208), MenuScreen.Emblem("present", 112)).Size(136),
                Kit.Message("Text", "ランクマッチの報酬を\nプレゼントボックスに送りました。")),
            Kit.ButtonRow(Kit.PrimaryButton("PresentBoxButton", "プレゼントボックスへ", GoToPresentBox).Width(360)),
            Kit.CloseCorner());
}
