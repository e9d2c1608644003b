/*
 * Fetches the lineup of one scout ticket and hands it to the unit list inside the window. The
 * window opens first and the list is filled when the answer arrives, with the loading panel
 * covering the wait.
 */
using Korvan.Api;
using Korvan.Modal;

namespace Korvan.Scout;

/// <summary>Where the player picks one of the units that a scout ticket offers.</summary>
public sealed class ModalScoutCharaSelect : ModalBase
{
    private const string TemplateName = "ModalScout/ModalScoutCharaSelect";

    private ScoutUnitList _unitList = null!;

    /// <summary>Gives null while another one is open.</summary>
    public static ModalScoutCharaSelect? Open(IItemInformationData iItemData)
    {
        var window = OpenOnce<ModalScoutCharaSelect>(TemplateName);
        window?.SetUp(iItemData);
        return window;
    }

    private void SetUp(IItemInformationData iItemData)
    {
        APIConnector.Instance.ShowLoadingPanel();
        ScoutTicketApi.ConnectScoutTicketLineup(iItemData.ItemId, response =>
        {
            // The item id goes along with the lineup because the list passes it on as the ticket
            // id when a unit is exchanged.
            _unitList.InitializeUnitList(response.Data.Lineup, iItemData.ItemId);
            APIConnector.Instance.DestroyLoadingPanel();
        });
    }

    [Template("Prefabs/Modal/" + TemplateName)]
    private Node Layout() =>
        Kit.Window(WindowSize.Large,
            Kit.TitleBar("スカウト"),
            Ui.Part<ScoutUnitList>().Bind(out _unitList),
            Kit.CloseCorner());
}
