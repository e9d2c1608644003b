/*
 * A ModalBase window that carries a caller-supplied action on a friend's data.
 */
using static Korvan.Api.Response.FriendApiResponse.FriendApiResponseData;

namespace Korvan;

public class ModalFriendAction : ModalBase
{
    /// <summary>
    /// Null until a caller assigns it, so check before invoking.
    /// </summary>
    public Action<FriendData>? DoAction { get; set; }

    public void UpdateData(FriendData iFriendData, string iTitle, string iMessage, string iDoButtonName, string iCancelButtonName, bool isBattleModal)
    {
    }
}
