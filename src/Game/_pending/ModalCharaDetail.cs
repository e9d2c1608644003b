/*
 * Opens through the generic method inherited from ModalBase, with its own type as argument.
 */
namespace Korvan;

public sealed class ModalCharaDetail : ModalBase
{
    public static void Open(ModalCharaDetailMasterParam iParam) => Open<ModalCharaDetail>();
}
