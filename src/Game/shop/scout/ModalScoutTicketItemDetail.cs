using Korvan.Modal;

namespace Korvan.Scout;

/// <summary>Describes a scout ticket and leads on to the choice of a unit.</summary>
public sealed class ModalScoutTicketItemDetail : ModalItemDetail
{
    private const string TemplateName = "ModalScout/ModalScoutTicketItemDetail";

    /// <summary>Gives null while another one is open.</summary>
    public static new ModalScoutTicketItemDetail? Open(IItemInformationData iItemData)
    {
        var window = OpenOnce<ModalScoutTicketItemDetail>(TemplateName);
        window?.SetUp(iItemData);
        return window;
    }

    private void OnClickOk() => ModalScoutCharaSelect.Open(ItemData);

    [Template("Prefabs/Modal/" + TemplateName)]
    private Node Layout() => Frame(action: Kit.PrimaryButton("OkButton", "キャラを選ぶ", OnClickOk));
}
