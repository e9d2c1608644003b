/*
 * Open returns null, so callers must be ready to get no window.
 */
namespace Korvan.Modal.StageWhereAppears;

public sealed class ModalStageWhereAppears : ModalBase
{
    public static ModalStageWhereAppears? Open(SearchInfo info) => null;
}
