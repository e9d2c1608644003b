/*
 * Shows an endpoint's title on a card that opens the endpoint's form when pressed. SetData must
 * run before a press, and it replaces title and endpoint together so that the card opens what it
 * shows.
 */
using Korvan.Modal.DebugApi;

namespace Korvan.DebugList;

using Endpoint = Api.Response.DebugApiListApiResponse.DebugApiResponseData;

/// <summary>One endpoint in the list of debug endpoints.</summary>
public sealed class ItemCell : Component
{
    private Text _url = null!;
    private Endpoint _itemData = null!;

    public void SetData(Endpoint item) => (_itemData, _url.Value) = (item, item.Title);

    public void TouchButton() => ModalDebugApiDetail.Open(_itemData);

    private Node Layout() =>
        Kit.Card("ItemCell",
                Kit.Line("Title").Stretch(16, 0, 48, 4).Bind(out _url),
                Kit.Icon("right", 24).Anchored(Anchor.MiddleRight, -16, 2))
            .Pressable(TouchButton);
}
