/*
 * Builds the window around a VoicePanel and hands it both the voice actor's line and the enemy
 * facts. Both exist for every unit; Init then shows one and hides the other.
 */
using Korvan.Team.UI;

namespace Korvan.Modal;

public sealed partial class ModalCharaMotionCheck
{
    [Template("Prefabs/Modal/ModalCharaMotionCheck")]
    private Node Layout() =>
        Kit.Window(WindowSize.Large,
            Kit.TitleBar().Bind(out _title),
            Kit.Body(Ui.Part<VoicePanel>(panel => panel.Layout(VoiceActor(), EnemyFacts())).Bind(out _voicePanel)),
            Kit.CloseCorner("CloseButton", Close));

    private Node VoiceActor() => Kit.Label("VoiceActor").FlexibleWidth().Bind(out _characterVoiceActor);

    /// <summary>
    /// ShowEnemy fills the races and the defeat count; for an ally they stay unfilled in the hidden
    /// column.
    /// </summary>
    private Node EnemyFacts() =>
        Ui.Column("EnemyFacts", Kit.Gap * 3,
            Kit.Heading("種族", 240),
            Kit.Races("Races").Bind(out _raceUI),
            Kit.Divider(),
            Ui.Part<DefeatCount>().Bind(out _defeatCount),
            Kit.Divider(),
            Kit.GlyphButton("StageWhereAppearsButton", "flag", "出現ステージ", ShowStages).Size(232, 56)).Bind(out _enemyFacts);
}
