/*
 * Builds the shut-down window, which keeps the back key, so that only its button leads to TouchOK.
 */
namespace Korvan;

public partial class ModalShutDown
{
    [Template("Prefabs/Modal/ModalShutDown")]
    private Node Layout() =>
        Kit.Window(WindowSize.Small,
            Kit.Body(
                Kit.Message("Description").Bind(out description)),
            Kit.ButtonRow(
                Kit.PrimaryButton("ButtonOk", "OK", TouchOK))).KeepsBackKey();
}
