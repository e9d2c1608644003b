/*
 * Lays out the settings window as four cards of the same shape, each with an icon, a caption and
 * its control.
 */
namespace Korvan.Modal;

public sealed partial class ModalOption
{
    private static Node Setting(string name, string glyph, string caption, Node control) =>
        Kit.Card(name, Kit.Icon(glyph, 36), Kit.Line("Caption", caption, Style.Name), control)
            .AsRow(Kit.Gap * 2).Padding(24, 0, 24, 4).FlexibleWidth().FlexibleHeight();

    /// <summary>
    /// The controls are only bound here, without handlers; ShowSettings sets their values first and
    /// subscribes afterwards.
    /// </summary>
    [Template("Prefabs/Modal/ModalOption")]
    private Node Layout() =>
        Kit.Window(WindowSize.Medium,
            Kit.TitleBar("設定"),
            Kit.Body(
                Setting("Bgm", "note", "BGM", Ui.Part<VolumeSlider>().Bind(out bgm)),
                Setting("Se", "sound", "効果音", Ui.Part<VolumeSlider>().Bind(out se)),
                Setting("Voice", "talk", "ボイス", Ui.Part<VolumeSlider>().Bind(out voice)),
                Setting("Reminder", "bolt", "通知", Kit.CheckBox("StaminaPush", "スタミナが全回復したらお知らせする").Bind(out staminaPush))),
            Kit.CloseCorner());
}
