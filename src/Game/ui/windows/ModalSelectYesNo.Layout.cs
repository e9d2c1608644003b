/*
 * Builds the small and the big question window from one layout. The no button calls Close, which
 * runs the no action, and the back key is tied to that button, though Fill may give the key
 * something else to do.
 */
namespace Korvan;

public partial class ModalSelectYesNo
{
    [Template("Prefabs/Modal/" + PlainTemplate)]
    private Node PlainLayout() => Layout(WindowSize.Small);

    [Template("Prefabs/Modal/" + BigTemplate)]
    private Node BigLayout() => Layout(WindowSize.Large);

    private Node Layout(WindowSize size) =>
        Kit.Window(size,
            Kit.TitleBar().Bind(out title),
            Kit.Body(
                Kit.Message("Description").Bind(out description)),
            Kit.ButtonRow(
                Kit.SecondaryButton("ButtonNo", No, Close).AnswersBackKey().Bind(out GNoButtonText),
                Kit.PrimaryButton("ButtonYes", Yes, YesButton).Bind(out yesButton).Bind(out GYesButtonText).TutorialTarget()),
            Kit.CloseCorner());
}
