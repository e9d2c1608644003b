/*
 * Lays out the shortcut screen in two groups: units and stages, then scenarios, voices and home.
 * Building it also binds the dropdowns and text fields that the handlers in the other half of the
 * class read, so it has to run before OnStart fills the dropdowns.
 */
using static Korvan.DebugKit;

namespace Korvan;

public sealed partial class DebugNextScenes
{
    private Node Layout() => Columns("SceneView", [UnitSection(), StageSection()], [ScenarioSection(), VoiceSection(), HomeSection()]);

    /// <summary>
    /// One dropdown serves two buttons: the single grant and the experience grant act on its
    /// selection, while the grant of all units ignores it.
    /// </summary>
    private Node UnitSection() =>
        Section("Units", "ユニット",
            Line(WideDropdown("UnitDropdown").Bind(out UnitListDropdown)),
            Line(WideButton("AddUnitButton", "このユニットを付与", TouchAddUnit), WideButton("AddUnitAllButton", "全ユニットを付与", TouchAddUnitAll)),
            Line(
                Caption("経験値"),
                WideField("ExpField", "0").Bind(out ExpInputField),
                Kit.SmallButton("AddUnitExpButton", "付与", TouchAddUnitExp)));

    /// <summary>
    /// The 1 given to both fields matches the fallback that TouchClearStage passes for them.
    /// </summary>
    private Node StageSection() =>
        Section("Stages", "ステージクリア",
            Note("指定したステージまでをクリア済みにします。"),
            Line(Caption("イベントID"), WideField("EventIdField", "1").Bind(out EventIdInputField)),
            Line(
                Caption("ステージID"),
                WideField("StageIdField", "1").Bind(out StageIdInputField),
                Kit.SmallButton("ClearStageButton", "クリア", TouchClearStage)));

    private Node ScenarioSection() =>
        Section("Scenarios", "シナリオ",
            Note("この画面に重ねて再生します。"),
            Line(WideDropdown("ScenarioDropdown").Bind(out ScenarioListDropdown), Kit.SmallButton("PlayButton", "再生", TouchNextScenario)));

    private Node VoiceSection() =>
        Section("Voices", "ボイス",
            Note("マスタにあるボイスが配信されているか調べます。"),
            Line(WideButton("VoiceCheckButton", "ボイスファイルを確認", TouchVoiceCheck)));

    /// <summary>
    /// The reset changes local user data and sends no request.
    /// </summary>
    private Node HomeSection() =>
        Section("Home", "ホーム",
            Note("データを変えたあとは、タイトルを経由します。"),
            Line(
                WideButton("NewUnitResetButton", "新キャラ演出を戻す", TouchNewUnitAnimationFlagReset),
                WideButton("NextHomeButton", "ホームへ", TouchNextHome, Tone.Rose)));
}
