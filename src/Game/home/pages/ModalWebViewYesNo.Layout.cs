/*
 * Lays out the agreement window: a page with two answers below. The back key is tied to the
 * decline button, and no_action's setter adjusts that tie.
 */
namespace Korvan;

public sealed partial class ModalWebViewYesNo
{
    [Template("Prefabs/Modal/" + TemplateName)]
    private Node Layout() =>
        Kit.Window(WindowSize.Large,
            Kit.TitleBar().Bind(out TextTitle),
            Kit.Body(PageFrame.Build(out _webView)),
            Kit.ButtonRow(
                Kit.SecondaryButton("ButtonNo", "同意しない", NoButton).AnswersBackKey().Bind(out _declinedByBackKey),
                Kit.PrimaryButton("ButtonYes", "同意する", YesButton)));
}
