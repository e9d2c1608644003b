/*
 * Lists a stage's drops as item icons. Open gets the window from OpenOnce, and Initialize goes
 * from the stage's StageRewardId to its setting, then through the rows of the setting's lineup,
 * creating icons inside _content.
 */
using Korvan.Common.UI;
using Korvan.Domain.MasterModel;

namespace Korvan.Modal;

/// <summary>Everything that a stage can drop.</summary>
public sealed class ModalStageDropReward : ModalBase
{
    private Node _content = null!;

    public static ModalStageDropReward? Open(Stages.Data iStageData)
    {
        var window = OpenOnce<ModalStageDropReward>();
        window?.Initialize(iStageData);
        return window;
    }

    public void Initialize(Stages.Data iStageData) => CreateDropRewardsIcon(iStageData);

    private void CreateDropRewardsIcon(Stages.Data stage)
    {
        // A stage without a reward setting leaves the grid empty.
        if (StageRewardSettings.GetInstance().GetData(stage.StageRewardId, ignoreError: true) is not { } setting)
        {
            return;
        }

        // Rows whose RewardType is 0 get no icon, and equal rewards are not merged: types 0, 3, 3
        // give two icons.
        foreach (var drop in StageRewardLineups.GetInstance().GetRewardDataList(setting.RewardLineupId).Where(row => row.RewardType != 0))
        {
            ItemIcon.Create(_content).Show(drop.RewardType, drop.RewardId);
        }
    }

    [Template("Prefabs/Modal/" + nameof(ModalStageDropReward))]
    private Node Layout() =>
        Kit.Window(new WindowSize(720, 392),
            Kit.TitleBar("ドロップ報酬"),
            Kit.Body(
                Kit.ListWell(Kit.ScrollArea("Drops", Ui.Grid("Content", new Vector2(Kit.IconSize), Kit.Gap).FitHeight()
                    .Align(Anchor.UpperCenter).Padding(0, Kit.Gap).Bind(out _content))),
                Kit.Label("Hint", "アイコンを長押しすると詳細を確認できます", Style.Caption)),
            Kit.CloseCorner("CloseButton", Close));
}
