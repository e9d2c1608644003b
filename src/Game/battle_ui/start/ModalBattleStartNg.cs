/*
 * Shows the entry condition that the chosen team fails, with an OK button that only closes the
 * window. Open passes the stage down to the overload taking a restriction id, which asks
 * StageRestrictionAll for the text.
 */
using Korvan.Domain.MasterModel;

namespace Korvan.Modal;

/// <summary>Explains why the chosen team may not enter a stage.</summary>
public sealed class ModalBattleStartNg : ModalBase
{
    private Text _challengeConditionText = null!;

    /// <summary>
    /// If OpenOnce gives no window, the call does nothing.
    /// </summary>
    public static void Open(Stages.Data stage) => OpenOnce<ModalBattleStartNg>()?.Initialize(stage);

    public void Initialize(Stages.Data stage) => SetChallengeCondition(stage);

    public void SetChallengeCondition(Stages.Data stage) => SetChallengeCondition(stage.RestrictionId);

    public void SetChallengeCondition(int restrictionId) =>
        _challengeConditionText.Value = new StageRestrictionAll(restrictionId).GetRestrictionText();

    /// <summary>
    /// The condition label starts empty and is bound here, so the layout must exist before
    /// Initialize writes to it.
    /// </summary>
    [Template("Prefabs/Modal/" + nameof(ModalBattleStartNg))]
    private Node Layout() =>
        Kit.Window(WindowSize.Small,
            Kit.TitleBar("出撃できません"),
            Kit.Body(
                Kit.Label("Message", "チームが挑戦条件を満たしていません。", Style.Message).Height(64),
                Kit.Well("Condition",
                        Kit.Paragraph("Text", "", Style.Accent).Align(Anchor.MiddleCenter).Stretch(16).Bind(out _challengeConditionText))
                    .FlexibleWidth().FlexibleHeight()),
            Kit.ButtonRow(Kit.PrimaryButton("OkButton", "OK", Close).AnswersBackKey()));
}
