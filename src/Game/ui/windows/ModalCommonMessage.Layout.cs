/*
 * Builds the message window's templates, which differ only in the size handed to Layout. Layout
 * binds the title and message that Fill writes to later, and the OK button, which the back key
 * also presses, calls Close, so either one turns a page or closes the window.
 */
namespace Korvan;

public partial class ModalCommonMessage
{
    [Template("Prefabs/Modal/ModalCommonMessageMin")]
    [Template("Prefabs/Modal/ModalCommonMessageOkMin")]
    private Node TinyLayout() => Layout(WindowSize.Tiny with { Width = 624 });

    [Template("Prefabs/Modal/ModalCommonMessage")]
    [Template("Prefabs/Modal/ModalMessage")]
    private Node SmallLayout() => Layout(WindowSize.Small);

    [Template("Prefabs/Modal/ModalCommonMessageMiddle")]
    private Node MiddleLayout() => Layout(WindowSize.Medium);

    [Template("Prefabs/Modal/ModalCommonMessageBig")]
    private Node BigLayout() => Layout(WindowSize.Large);

    private Node Layout(WindowSize size) =>
        Kit.Window(size,
            Kit.TitleBar().Bind(out title),
            Kit.Body(
                Kit.Message("Message").Bind(out message)),
            Kit.ButtonRow(
                Kit.PrimaryButton("ButtonOk", "OK", Close).AnswersBackKey()));
}
