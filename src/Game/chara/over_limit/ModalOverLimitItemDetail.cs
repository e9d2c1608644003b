using Korvan.Modal;

namespace Korvan.Chara.OverLimit;

/// <summary>Describes the over-limit item and leads on to the choice of a unit.</summary>
public sealed class ModalOverLimitItemDetail : ModalItemDetail
{
    /// <summary>Gives null while another one is open.</summary>
    public static new ModalOverLimitItemDetail? Open(IItemInformationData iItemData)
    {
        var window = OpenOnce<ModalOverLimitItemDetail>();
        window?.SetUp(iItemData);
        return window;
    }

    [Template("Prefabs/Modal/ModalOverLimitItemDetail")]
    private Node Layout() => Frame(action: Kit.PrimaryButton("OkButton", "使う", () => ModalOverLimitCharaSelect.Open()));
}
