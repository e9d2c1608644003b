/*
 * Lays out the confirmation window with the present unit on the left, an arrow, and its
 * replacement on the right. The difference display is a child of the right panel but is left out
 * of its layout, so it can lie over the lower right corner. Init fills both panels and hides the
 * difference unless each side has a unit.
 */
using Korvan.Team;
using Korvan.Team.UI;

namespace Korvan.Modal;

public sealed partial class ModalTeamUnitChangeConf
{
    /// <summary>
    /// The cancel button answers the back key, so leaving that way closes the window without
    /// running the change.
    /// </summary>
    [Template("Prefabs/Modal/ModalTeamUnitChangeConf")]
    private Node Layout() =>
        Kit.Window(new WindowSize(976, 592),
            Kit.TitleBar("キャラ入れ替え"),
            Kit.Body(
                Ui.Row("Units", Kit.Gap * 2,
                    Ui.Part<CharaParameterPanel>().Bind(out _beforeUnitSlot),
                    Kit.Icon("arrow", 56),
                    Ui.Part<CharaParameterPanel>()
                        .Containing(Ui.Part<UnitDiffStatus>().Anchored(Anchor.LowerRight, -104, 0).IgnoreLayout().Bind(out _statusDiff))
                        .Bind(out _afterUnitSlot)).FlexibleWidth().FlexibleHeight()),
            Kit.ButtonRow(
                Kit.SecondaryButton("NoButton", "キャンセル", TouchButtonNo).AnswersBackKey(),
                Kit.PrimaryButton("YesButton", "入れ替える", TouchButtonYes).Bind(out _yesButton).TutorialTarget()),
            Kit.CloseCorner());
}
