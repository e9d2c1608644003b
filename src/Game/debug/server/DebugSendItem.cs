/*
 * Grants items of one kind, chosen when Layout is called, through that kind's debug endpoint.
 * Layout must come first, since OnCreated hooks up the buttons it binds and OnStart fills the
 * dropdown from the master table of the kind it stored. Both buttons end in Send, which makes one
 * request per id and then starts a routine that waits for the answers. The counter _unconfirmed
 * links the requests to that routine.
 */
using Korvan.Api.Response;
using Korvan.Domain.MasterModel;
using static Korvan.DebugKit;

namespace Korvan.DebugItem;

/// <summary>Grants one item of a kind, or every item of it.</summary>
public sealed class DebugSendItem : Component
{
    /// <summary>
    /// Ids left out of the dropdown, and so out of the grant of every item too. They apply to
    /// ItemType.Item alone.
    /// </summary>
    private static readonly int[] UnlistedItemIds = [5, 6];

    /// <summary>
    /// A new ItemType needs an entry here, or Layout throws on the lookup, and a case in
    /// MasterRows, whose default reads the SkillGrowItems table.
    /// </summary>
    private static readonly Dictionary<ItemType, (string Title, string IdField, UrlDefine.Kind Endpoint)> Kinds = new()
    {
        [ItemType.Item] = ("アイテム", "ItemId", UrlDefine.Kind.DebugAddItem),
        [ItemType.ExpItem] = ("経験値アイテム", "ExpItemId", UrlDefine.Kind.DebugAddExpItem),
        [ItemType.SkillGrowItem] = ("スキル素材", "SkillGrowItemId", UrlDefine.Kind.DebugAddSkillGrowItem),
    };

    private OrderedDictionary<int, string> _itemMasterDataList = [];
    private ItemType _itemType;
    private Button _directSendButton = null!;
    private Button _directAllSendButton = null!;
    private TextField _directSendInputField = null!;
    private Dropdown _directSendDropdown = null!;

    // An error drops the rest of the queue without a word, so it is the successes that are counted.
    private int _unconfirmed;

    public enum ItemType
    {
        Item,
        ExpItem,
        SkillGrowItem,
    }

    public string GetKeyText() => Kinds[_itemType].IdField;

    public void InitDirectSendItem()
    {
        SetItemMasterDic();
        _directSendDropdown.SetOptions(_itemMasterDataList.Values);
    }

    /// <summary>
    /// Keeps the order of the table, which the dropdown then shows. An id that occurs twice makes
    /// the constructor throw.
    /// </summary>
    public void SetItemMasterDic() => _itemMasterDataList = new(MasterRows().Select(row => KeyValuePair.Create(row.Id, row.Name)));

    /// <summary>
    /// The dropdown yields a name, so the id is looked up by it. Where names repeat, the first id
    /// wins; where none matches, the array is empty and Send does nothing.
    /// </summary>
    public void TouchSendButton() =>
        Send([.. _itemMasterDataList.Keys.Where(id => _itemMasterDataList[id] == _directSendDropdown.Selected).Take(1)]);

    public void TouchAllSendButton() => Send([.. _itemMasterDataList.Keys]);

    /// <summary>False, with nothing sent, when the amount is not a whole number.</summary>
    public bool SendItem(int iSelectedId)
    {
        var amount = 1;
        // An empty field counts as 1, and Math.Max below lifts 0 or -3 to 1 as well. Text such as
        // "abc", or a number beyond the range of int, is refused.
        if (_directSendInputField.Value != "" && !int.TryParse(_directSendInputField.Value, out amount))
        {
            return false;
        }

        // Raised before sending, so that the success callback has its own request to take off
        // again.
        _unconfirmed++;
        DebugRequest.WithLongKey(Kinds[_itemType].Endpoint, (GetKeyText(), iSelectedId), ("Amount", Math.Max(amount, 1)))
            .Send<UserApiResponse>(_ => _unconfirmed--);
        return true;
    }

    public void ShowCompleteMessage() => StartRoutine(AwaitAnswers());

    public Node Layout(ItemType itemType)
    {
        _itemType = itemType;
        return Section($"Send{itemType}", Kinds[itemType].Title,
            Line(WideDropdown("ItemDropdown").Bind(out _directSendDropdown)),
            Line(
                WideField("AmountField", "個数").Bind(out _directSendInputField),
                Kit.SmallButton("SendButton", "付与").Bind(out _directSendButton),
                Kit.SmallButton("AllSendButton", "全種付与").Bind(out _directAllSendButton)));
    }

    protected override void OnCreated()
    {
        _directSendButton.Clicked.Add(TouchSendButton);
        _directAllSendButton.Clicked.Add(TouchAllSendButton);
    }

    protected override void OnStart() => InitDirectSendItem();

    private IEnumerable<(int Id, string Name)> MasterRows() => _itemType switch
    {
        ItemType.Item =>
            Items.GetInstance().GetList().ExceptBy(UnlistedItemIds, row => row.ItemId).Select(row => (row.ItemId, row.Name ?? "")),
        ItemType.ExpItem => ExpItems.GetInstance().GetList().Select(row => (row.ExpItemId, row.Name)),
        _ => SkillGrowItems.GetInstance().GetList().Select(row => (row.SkillGrowItemId, row.Name)),
    };

    private void Send(int[] ids)
    {
        // All stops at the first refusal, and as each call reads the same amount field, the first
        // id decides for the whole batch. The length check is needed because All is true for an
        // empty array.
        if (ids.Length > 0 && ids.All(SendItem))
        {
            ShowCompleteMessage();
        }
    }

    private IEnumerator AwaitAnswers()
    {
        var client = APIConnector.Instance;
        client.ShowLoadingPanel();
        yield return Wait.While(() => client.WaitingConnectionCount > 0);

        client.DestroyLoadingPanel();
        // With 12 requests and 12 successes the counter is back at 0 and the message opens. With 9
        // successes it stands at 3 and no message is shown; the reset below keeps those 3 out of
        // the next batch.
        if (_unconfirmed == 0)
        {
            ModalCommonMessage.Open("通信成功", "アイテムが付与されました");
        }

        _unconfirmed = 0;
    }
}
