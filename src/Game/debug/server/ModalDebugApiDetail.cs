/*
 * Builds a form from an endpoint's list of post keys and sends what was entered. Open fills a new
 * window through initDebugModal, which seeds _postItemDic and then starts the recycled list. The
 * list asks OnVisibleListItem to fill each cell, and the cells write their edits back through
 * TextUpdateEvent. That dictionary is therefore the one lasting store of the input, and
 * TouchButton posts it whole.
 */
using Korvan.Api;
using Korvan.Api.Response;
using Korvan.DebugList;

namespace Korvan.Modal.DebugApi;

using Endpoint = DebugApiListApiResponse.DebugApiResponseData;

/// <summary>A form for one listed debug endpoint, which can be sent once.</summary>
public sealed class ModalDebugApiDetail : ModalBase
{
    private readonly OrderedDictionary<string, string> _postItemDic = [];
    private Text _modalTitleText = null!;
    private Text _modalText = null!;
    private Button _excuteButton = null!;
    private RecycleGridLayoutGroup _recycleGridlayoutGroup = null!;
    private Node _noFields = null!;
    private Endpoint _itemData = null!;
    private bool _isNoneData;

    public static ModalDebugApiDetail? Open(Endpoint item)
    {
        // Null when OpenOnce gives no window; the form is then left unfilled and the caller gets
        // null.
        var window = OpenOnce<ModalDebugApiDetail>();
        window?.initDebugModal(item);
        return window;
    }

    public void SetListDataCount(int n)
    {
        // Set before Init, because OnVisibleListItem reads the flag.
        _isNoneData = n <= 0;
        _noFields.SetActive(_isNoneData);
        _recycleGridlayoutGroup.listItemCount = n;
        _recycleGridlayoutGroup.Init();
    }

    public void TextUpdateEvent(string iKey, string iValue) => _postItemDic[iKey] = iValue;

    public void TouchButton()
    {
        // Nothing here enables the button again, so a failed request also uses up the window's one
        // attempt.
        _excuteButton.Interactable = false;
        // The endpoint supplies the end of the address, while the base entry supplies its start
        // and the way the answer is parsed.
        var folder = UrlDefine.UrlDic[UrlDefine.Kind.DebugApiBase];
        ApiRequest.To(new UrlDefine.UrlDataOne(folder.GetUrl() + _itemData.URL, folder.GetParse()), _postItemDic)
            .OnFailure(ShowError)
            .Send<DebugApiListApiResponse>(_ => ModalCommonMessage.Open("", "完了しました"));
    }

    private static bool ShowError(int code, string message)
    {
        ModalCommonMessage.Open($"エラー　Code:{code}", message);
        return true;
    }

    private void initDebugModal(Endpoint item)
    {
        (_itemData, _modalTitleText.Value, _modalText.Value) = (item, item.URL, item.Title);
        // Assigned before SetListDataCount, whose Init call starts the list that uses it.
        _recycleGridlayoutGroup.onVisibleListItem = OnVisibleListItem;
        // The key goes in first and TryAdd does not overwrite, so an endpoint that lists DebugKey
        // among its own fields shows the short key there instead of a blank. A null key list
        // counts as empty.
        _postItemDic[DebugRequest.KeyField] = DebugRequest.ShortKey;
        var keys = item.PostKeyList ?? [];
        keys.ForEach(key => _postItemDic.TryAdd(key, ""));
        SetListDataCount(keys.Length);
    }

    private void OnVisibleListItem(ListItemContent cell, Action done)
    {
        // Guards the lookup below, as PostKeyList may be null when there are no fields.
        if (!_isNoneData)
        {
            var entered = _postItemDic[_itemData.PostKeyList[cell.index]];
            cell.Node.Require<PostItemCell>().SetData(_itemData, cell.index, TextUpdateEvent, entered);
            done();
        }
    }

    [Template("Prefabs/Modal/ModalDebugApiDetail")]
    private Node Layout() =>
        Kit.Window(WindowSize.Medium,
            Kit.TitleBar().Bind(out _modalTitleText),
            Kit.Body(
                Kit.Label("Description", "", Style.Message).Bind(out _modalText),
                Kit.ListWell(
                    Kit.RecycleList("Fields", Template.Of<PostItemCell>(), 48).Bind(out _recycleGridlayoutGroup),
                    Kit.EmptyNotice("NoFields", "入力項目はありません").Bind(out _noFields))),
            Kit.ButtonRow(
                Kit.PrimaryButton("ExecuteButton", "実行", TouchButton).Bind(out _excuteButton)),
            Kit.CloseCorner());
}
