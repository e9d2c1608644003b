/*
 * Asks the server for its debug endpoints and shows them in a list that reuses its cells. The
 * response fills _itemList, SetListDataCount sets up the list again with the new length, and the
 * list then calls OnVisibleListItem to fill each cell by its index.
 */
using Korvan.Api.Response;
using Korvan.DebugList;

namespace Korvan;

using Endpoint = DebugApiListApiResponse.DebugApiResponseData;

/// <summary>Lists every debug endpoint that the server offers, so that a new one needs no tool of its own.</summary>
public sealed class DebugApiList : Component
{
    private RecycleGridLayoutGroup _recycleGridlayoutGroup = null!;
    private Endpoint[] _itemList = [];
    private bool _isNoneData;

    public void SetListDataCount(int iDataLength)
    {
        _isNoneData = iDataLength <= 0;
        _recycleGridlayoutGroup.listItemCount = iDataLength;
        _recycleGridlayoutGroup.Init();
    }

    public void CallApiList() =>
        DebugRequest.WithShortKey(UrlDefine.Kind.DebugApiList).Send<DebugApiListApiResponse>(response =>
        {
            // Stored before the count is set, because the cells read from this array. A response
            // without data counts as an empty list.
            _itemList = response.Data?.ApiList ?? [];
            // The scene may have been left before the response arrives, and the list must not be
            // touched then.
            if (!IsDestroyed)
            {
                SetListDataCount(_itemList.Length);
            }
        });

    protected override void OnStart()
    {
        // Starts empty, so that _isNoneData holds back the cell callback until endpoints have
        // arrived.
        SetListDataCount(0);
        _recycleGridlayoutGroup.onVisibleListItem = OnVisibleListItem;
        CallApiList();
    }

    private void OnVisibleListItem(ListItemContent cell, Action done)
    {
        if (!_isNoneData)
        {
            cell.Node.Require<ItemCell>().SetData(_itemList[cell.index]);
            done();
        }
    }

    private Node Layout() =>
        DebugKit.Section("ApiList", "デバッグAPI", Kit.RecycleList("List", Template.Of<ItemCell>(), 56).Bind(out _recycleGridlayoutGroup));
}
