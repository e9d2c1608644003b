/*
 * Shows a title's plate, the condition for earning it and the player's progress. Open passes
 * everything to SetUp, which fills the dialog once and picks one of three forms: no mission known,
 * mission still to be completed, or title already owned. The button to the missions leaves for the
 * mission scene.
 */
namespace Korvan.Modal;

using Mission = Domain.Mission.Mission;

/// <summary>Tells which mission awards an honour title, and how far the player has come with it.</summary>
public sealed class ModalTitleDetail : ModalBase
{
    private Image _plate = null!;
    private Text _caption = null!;
    private Text _missionText = null!;
    private Text _missionProgressText = null!;
    private Node _hasTitleText = null!;
    private Node _toMissionButton = null!;

    /// <summary>
    /// When OpenOnce gives no dialog, SetUp is skipped and the call does nothing.
    /// </summary>
    public static void Open(Mission? iMissionData, bool iHasTitle, Sprite? plate = null) =>
        OpenOnce<ModalTitleDetail>()?.SetUp(iMissionData, iHasTitle, plate);

    private static void OnClickToMissionButton()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        SceneTransition.Instance.LoadLevel(SceneTransition.eSceneName.Mission);
    }

    /// <summary>
    /// A null mission means that no mission is known to award the title: the caption, the progress,
    /// the tag and the mission button all go, and a default description takes the place of the
    /// condition.
    /// </summary>
    private void SetUp(Mission? mission, bool hasTitle, Sprite? plate)
    {
        _plate.Sprite = plate;
        _caption.Node.SetActive(mission is not null);
        _missionText.Value = mission?.MissionText ?? GameStrings.GetString(GameStrings.Key.TitleDefaultDescription);
        _missionProgressText.Value = mission is null ? "" : $"{mission.Progress.ToStringComma()}/{mission.Goal.ToStringComma()}";
        // The button and the tag exclude each other. With a mission, hasTitle false shows the
        // button and true shows the tag; without one, neither appears, even if the title is owned.
        _toMissionButton.SetActive(mission is not null && !hasTitle);
        _hasTitleText.SetActive(mission is not null && hasTitle);
    }

    [Template("Prefabs/Modal/ModalTitleDetail")]
    private Node Layout() =>
        Kit.Window(WindowSize.Small with { Height = 424 },
            Kit.TitleBar("称号詳細"),
            Kit.Body(
                Kit.Picture("Plate").Size(360, 84).Bind(out _plate),
                Kit.Well("Condition",
                        Kit.Label("Caption", "獲得条件", Style.Caption).Bind(out _caption),
                        Kit.Message("MissionText").Bind(out _missionText),
                        Ui.Row("Progress", Kit.Gap,
                            Kit.Label("ProgressText", "", Style.Number).Bind(out _missionProgressText),
                            Kit.Tag("HasTitle", "獲得済み", Palette.DeepGreen, 96).Bind(out _hasTitleText)))
                    .AsColumn().Padding(16, 12).FlexibleWidth().FlexibleHeight()),
            Kit.ButtonRow(
                Kit.SecondaryButton("CloseButton", "閉じる", Close).AnswersBackKey(),
                Kit.PrimaryButton("ToMissionButton", "ミッションへ", OnClickToMissionButton).Bind(out _toMissionButton)),
            Kit.CloseCorner());
}
