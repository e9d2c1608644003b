/*
 * Lists the waiting presents and receives them singly or together. OnCreated wires the buttons and
 * loads the presents, and Refresh redraws from the shared HeldPresents. Both ways of receiving
 * meet in ConnectReceive, which works out what arrived by comparing the history before and after
 * the request, and OpenReceiveModal picks the window to announce it. During the tutorial
 * GetPresentList narrows the list, and the counts and the button state follow it.
 */
using Korvan.Api;
using Korvan.Domain;

namespace Korvan.PresentBox;

using HeldPresents = Domain.User.PresentList;
using ItemType = Domain.MasterModel.Items.ItemType;
using Present = Domain.User.Present;

/// <summary>The box in which rewards wait to be received, one by one or all at once.</summary>
public sealed partial class ModalPresentBox : ModalBase
{
    private PresentList _presentList = null!;
    private Button receiveAllButton = null!;
    private Node noneTextObject = null!;
    /// <summary>
    /// Tells OpenReceiveModal which way the request was started, since the response handler is the
    /// same for both.
    /// </summary>
    private bool isReceivePresentSingle;

    private static APIConnector Connector => APIConnector.Instance;

    public static ModalPresentBox? Open(Action? iCloseAction = null, Node? iOther = null)
    {
        var box = OpenOnce<ModalPresentBox>(other: iOther);
        // Nothing is stored when OpenOnce yields no window; otherwise the action is replaced, even
        // by null.
        box?.CloseAction = iCloseAction;
        return box;
    }

    /// <summary>What the box lists: everything or, during the tutorial, only what its next step is about.</summary>
    public static List<Present> GetPresentList() => HeldPresents.Instance.GetPresentList().FindAll(
        TutorialSystem.Instance.IsEnded() ? _ => true
        : !TutorialSystem.GetFirstPresentReceiveEndCondition().IsEnded() ? present => KindOf(present) is (ItemType.Chara, 102001)
        : !TutorialSystem.GetSecondPresentReceiveEndCondition().IsEnded()
            ? present => KindOf(present) is (ItemType.SkillGrow, 2 or 8 or 14) or (ItemType.ExpGrow, 1)
            : _ => false);

    public static bool IsHavePresent() => GetPresentList().Count > 0;

    /// <summary>
    /// Checks the whole amount of the present against the cap, so a present is not received in
    /// part.
    /// </summary>
    public static bool CanReceivePresent(Present present) =>
        !ItemUtility.IsOverMaxLimit((ItemType)present.PresentType, present.PresentObjectId, present.Amount);

    /// <summary>Receives everything that is listed, whatever the holding caps say.</summary>
    public void TouchButtonTutorialReceiveAll() => ReceiveAll(_presentList.GetPresentIdList());

    protected override void OnCreated()
    {
        _presentList.useReceiveButton = true;
        _presentList.onReceivePresent.Subscribe(id =>
        {
            isReceivePresentSingle = true;
            ConnectReceive([id]);
        }).AddTo(this);

        // Bound here and not in the layout, because the tutorial replaces what the button does.
        receiveAllButton.Clicked.Add(TouchReceiveAll);
        // Stays off until Refresh knows whether there is something to receive.
        receiveAllButton.Interactable = false;
        Connector.ShowLoadingPanel();
        PresentApi.Connect(response =>
        {
            if (response.Data.ExpiredPresents is { Length: > 0 } expired)
            {
                ModalExpiredPresent.Open(expired);
            }

            Refresh();
        });
    }

    /// <summary>
    /// Type and id form one key, because the tutorial filter in GetPresentList matches on both.
    /// </summary>
    private static (ItemType, int) KindOf(Present present) => ((ItemType)present.PresentType, present.PresentObjectId);

    private void Refresh()
    {
        // Responses may come back after the box has closed.
        if (this.IsAlive())
        {
            _presentList.Show(GetPresentList());
            receiveAllButton.Interactable = IsHavePresent();
            noneTextObject.SetActive(!IsHavePresent());
        }
    }

    private void TouchReceiveAll() => ReceiveAll([.. GetPresentList().Where(CanReceivePresent).Select(present => present.Id)]);

    private void ReceiveAll(List<int> ids)
    {
        // Checked here as well as in ConnectReceive, so that a press during a request makes no
        // sound and opens no notice.
        if (Connector.IsConnecting)
        {
            return;
        }

        SoundManager.PlaySe(SoundManager.SE.YesOk);
        // From the button, no ids means that nothing listed fits under its cap, and the notice
        // gives the number listed.
        if (ids.Count == 0)
        {
            ModalPresentNotReceived.Open(GetPresentList().Count);
            return;
        }

        isReceivePresentSingle = false;
        ConnectReceive(ids);
        // Clears the rows while the request runs; Refresh lists what remains.
        _presentList.DestroyAllInstances();
    }

    private void ConnectReceive(List<int> presentIdList)
    {
        if (Connector.IsConnecting)
        {
            return;
        }

        Connector.ShowLoadingPanel();
        receiveAllButton.Interactable = false;
        // Ids already in the history before the request. With 1 and 2 before and 1, 2 and 5 after,
        // present 5 is what arrived.
        var before = HeldPresents.Instance.GetHistoryList().Select(present => present.Id).ToHashSet();
        PresentApi.Receive(presentIdList, Refresh, _ =>
        {
            OpenReceiveModal([.. HeldPresents.Instance.GetHistoryList().Where(present => !before.Contains(present.Id))]);
            Domain.UserModel.User.Instance.PresentCount.Value = GetPresentList().Count;
        });
    }

    private void OpenReceiveModal(IItem[] received)
    {
        var left = GetPresentList().Count;
        if (received is [var only])
        {
            // After a single receipt the player chose to leave the others, so 0 is passed in place
            // of the number left. An empty result opens no window.
            ModalPresentReceivedSingle.Open(only, isReceivePresentSingle ? 0 : left);
        }
        else if (received.Length > 1)
        {
            ModalPresentReceivedMultiple.Open(received, left);
        }
    }
}
