/*
 * Builds the details window of one stage. Open gets the window from OpenOnce, and Initialize fills
 * in the title, the first-clear reward, the entry condition and the enemies' portraits. The stage
 * is kept in m_stageData, which the reward lookup and the drop button both read. That button opens
 * ModalStageDropReward for the same stage.
 */
using Korvan.Common.UI;
using Korvan.Domain.MasterModel;

namespace Korvan.Modal;

/// <summary>What a stage holds: its first-clear reward, its conditions and its enemies.</summary>
public sealed class ModalQuestDetail : ModalBase
{
    private const float PortraitWidth = 152;

    private ItemIcon _firstClearRewardIcon = null!;
    private Text _challengeConditionText = null!;
    private Node _noConditionNote = null!;
    private Text _title = null!;
    private Button _dropDetailButton = null!;
    private Node _content = null!;
    private Stages.Data m_stageData = null!;

    public static ModalQuestDetail? Open(Stages.Data iStageData)
    {
        var window = OpenOnce<ModalQuestDetail>();
        // When OpenOnce gives null, nothing is filled and the caller gets the null.
        window?.Initialize(iStageData);
        return window;
    }

    public void Initialize(Stages.Data stage)
    {
        // Must come before ShowFirstClearReward, which reads the stage from this field and not
        // from an argument.
        m_stageData = stage;
        _title.Value = stage.NameOnOneLine;
        ShowFirstClearReward();
        var condition = new StageRestrictionAll(stage.RestrictionId).GetRestrictionText();
        _challengeConditionText.Value = "挑戦条件\n" + condition;
        // The note shows only for an empty condition; the heading above is written either way.
        _noConditionNote.SetActive(condition == "");
        // Spawns of the same enemy are not merged: ids 7, 7, 9 give three portraits. A spawn whose
        // enemy has no UnitEnemies row is skipped.
        foreach (var enemy in StageEnemies.GetDataList(stage.EventId, stage.StageId).Select(spawn => UnitEnemies.Get(spawn.EnemyId)))
        {
            if (enemy is not null)
            {
                PortraitIcon.Create(enemy, _content).Sized(PortraitWidth);
            }
        }
    }

    /// <summary>
    /// The stage is read at the tap, so the listener does not depend on Initialize having run
    /// first.
    /// </summary>
    protected override void OnStart() => _dropDetailButton.Clicked.Add(() => ModalStageDropReward.Open(m_stageData));

    private void ShowFirstClearReward()
    {
        // The stage's StageRewardId leads to a setting, and the setting's RewardLineupId to the
        // first-clear reward. If either lookup finds nothing, the icon is hidden.
        var setting = StageRewardSettings.GetInstance().GetData(m_stageData.StageRewardId, ignoreError: true);
        var reward = setting is null ? null : StageRewardLineups.GetInstance().GetFirstClearRewardData(setting.RewardLineupId);
        _firstClearRewardIcon.Node.SetActive(reward is not null);
        if (reward is not null)
        {
            _firstClearRewardIcon.Show(reward.RewardType, reward.RewardId);
        }
    }

    [Template("Prefabs/Modal/" + nameof(ModalQuestDetail))]
    private Node Layout() =>
        Kit.Window(WindowSize.Large with { Height = 584 },
            Kit.TitleBar(width: 520).Bind(out _title),
            Kit.Body(
                Ui.Row("Facts", Kit.Gap,
                    Kit.Well("FirstClear",
                        Kit.Label("Caption", "初回クリア報酬", Style.Body).DockTop(32, Kit.Gap),
                        Kit.ItemIcon("RewardIcon", 96).At(0, -16).Bind(out _firstClearRewardIcon)).Size(208, 152),
                    Kit.Well("Condition",
                        Kit.Paragraph("Text").Stretch(20, 12, 20, 12).Bind(out _challengeConditionText),
                        Kit.Label("None", "どのキャラでも出撃できます", Style.Caption).FontSize(20).At(0, -12).Bind(out _noConditionNote))
                        .Height(152).FlexibleWidth()).FlexibleWidth(),
                Ui.Row("EnemyHeading", 0, Kit.Heading("出現する敵"), Ui.Spacer()).Height(32).FlexibleWidth(),
                Kit.ListWell(Ui.ScrollView("Enemies", Ui.Row("Content", Kit.Gap).FitWidth().Bind(out _content), horizontal: true))),
            Kit.ButtonRow(Kit.GlyphButton("DropDetailButton", "gift", "ドロップ報酬").Size(248, 60).Bind(out _dropDetailButton)),
            Kit.CloseCorner("CloseButton", Close));
}
