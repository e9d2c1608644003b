/*
 * Builds the maintenance window's nodes and binds the duration text, left empty here, which Open
 * fills once the window exists; the one button calls TouchButton, which stops the music and goes
 * to the title.
 */
namespace Korvan;

public sealed partial class ModalMaintenance
{
    [Template("Prefabs/Modal/ModalMaintenance")]
    private Node Layout() =>
        Kit.Window(WindowSize.Medium,
            Kit.TitleBar("メンテナンス中"),
            Kit.Body(
                Ui.Row("Apology", Kit.Gap * 3,
                    Kit.Icon("gear", 88).With<Spin>(spin => spin.DegreesPerSecond = -40),
                    Kit.Paragraph("Text", "ただいまメンテナンスを行っています。\n終了までしばらくお待ちください。", Style.Message)).Height(144),
                Kit.Well("Period", Kit.Message("Duration").Stretch(Kit.Gap * 2).Bind(out _durationText)).FlexibleWidth().FlexibleHeight()),
            Kit.ButtonRow(
                Kit.PrimaryButton("ButtonTitle", "タイトルへ", TouchButton))).KeepsBackKey();
}
