/*
 * Builds the node tree of the scenario scene and connects the player to it. Layout makes the
 * engine and the skip handler first, because the callbacks of the screen and buttons refer to
 * them. It then stacks a screen that advances the text when tapped, the stage and the interface,
 * and last gives the engine its stage, windows, interface and media.
 */
using Korvan.Adventure;
using Korvan.Adventure.UI;
using Korvan.Platform;

namespace Korvan;

public sealed partial class ScenarioScene
{
    [Scene(nameof(SceneTransition.eSceneName.Scenario))]
    private Node Layout()
    {
        engine = new ScenarioEngine();
        var skip = new ScenarioSkipSender();
        // Made ahead of the tree because the log button's callback needs it. It is added inactive,
        // and Open switches it on.
        var backlog = Ui.Part<ScenarioBacklog>().Bind(out ScenarioBacklog history);
        var root = Ui.Canvas("Scenario",
            Ui.Image("Screen", Color.Black).Stretch().OnTap(engine.Advance).Set<Button>(button => button.TintScope = TintScope.None),
            Ui.Layer("Stage",
                    Kit.Backdrop("Background", null).Bind(out Image background),
                    Ui.Layer("Figures").Bind(out Node figures))
                .With(new ScenarioStage { Background = background, Figures = figures }).Bind(out ScenarioStage stage),
            Ui.Layer("Interface",
                    Ui.Part<ChatLog>(),
                    Ui.Node("MessageWindows",
                            ScenarioMessageWindow.Spoken("Window1_Left"),
                            ScenarioMessageWindow.Spoken("Window1_Right"),
                            ScenarioMessageWindow.Narration())
                        .Anchored(Anchor.LowerCenter, 0, 16).With<AdventureMessageWindowManager>().Bind(out MessageWindowManager windows),
                    Ui.Row("Buttons", Kit.Gap,
                        Kit.GlyphButton("LogButton", "book", "ログ", () => history.Open(engine.Backlog), Tone.Navy).Width(120),
                        Kit.GlyphButton("SkipButton", "skip", "スキップ", skip.OnClickSkip, Tone.Navy)).Anchored(Anchor.UpperRight, -16, -16),
                    backlog.Inactive())
                .Bind(out Node controls));

        // The engine and the skip handler must share this node, since OnClickSkip requires the
        // engine on its own node; ChatLog finds the engine by searching its parents.
        root.SortOrder(0).With(engine).With(skip).With<ScenarioStarter>().Bind(out starter);
        (engine.Stage, engine.Windows, engine.Interface, engine.Media) = (stage, windows, controls, root.Add<AdventureSendMessageHandler>());
        return root;
    }
}
