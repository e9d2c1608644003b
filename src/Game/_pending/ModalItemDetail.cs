/*
 * Open passes on the result of OpenOnce, which may be null.
 */
namespace Korvan.Modal;

public class ModalItemDetail : ModalBase
{
    public static ModalItemDetail? Open(int iItemType, int iItemId) => OpenOnce<ModalItemDetail>();
}
