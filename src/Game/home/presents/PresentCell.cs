/*
 * Fills a row with a present and handles its receive button. Build joins the cell to a
 * PresentCellView, which holds the texts and icon, while the cell keeps the button. A press is
 * checked against the cap before the id goes to the callback.
 */
using Korvan.Domain.MasterModel;
using Korvan.Domain.User;
using Korvan.PresentBox;

namespace Korvan;

/// <summary>One present in the box or in its history.</summary>
public sealed class PresentCell : Pelvro.ScrollViewCell
{
    private Node _receiveButtonObject = null!;
    private PresentCellView _cellView = null!;
    private Present _present = null!;

    /// <summary>Takes the present's id.</summary>
    public Action<int>? _callbackOnClick { get; set; }

    /// <summary>
    /// The button has to be bound before TutorialTarget, whose argument reads _receiveButtonObject.
    /// </summary>
    public static Node Build() => Ui.Part<PresentCell>(cell =>
        Ui.Part<PresentCellView>(view => view.Layout(Kit.ReceiveButton("ButtonReceive", "受け取る", cell.OnClickButton).Bind(out cell._receiveButtonObject)))
            .Bind(out cell._cellView)
            .TutorialTarget(cell._receiveButtonObject.Require<Button>()));

    public void SetData(Present iPresent)
    {
        _present = iPresent;
        _cellView.NameText = iPresent.GetName();
        _cellView.AmountText = ItemUtility.GetAmountText(iPresent.PresentType, iPresent.Amount);
        // The history shows when a present was received, the box when it was created.
        _cellView.ObtainDateTime = $"{(iPresent.IsReceived ? iPresent.ReceivedAt : iPresent.CreatedAt):yyyy-MM-dd HH:mm:ss}";
        // Backslashes are dropped from the comment, so "a\b" is shown as "ab".
        _cellView.DescriptionText = iPresent.GetComment().Replace("\\", "");
        _cellView.SetItemIcon(iPresent.PresentType, iPresent.PresentObjectId);
    }

    public void SetReceiveButtonState(bool isShown) => _receiveButtonObject.SetActive(isShown);

    public void OnClickButton()
    {
        // The press is ignored without a callback, or when the present box it finds answers true
        // to OnDestroyCheck.
        if (_callbackOnClick is null || Node.Find(nameof(ModalPresentBox))?.Get<ModalBase>()?.OnDestroyCheck() == true)
        {
            return;
        }

        if (ItemUtility.IsOverMaxLimit((Items.ItemType)_present.PresentType, _present.PresentObjectId, _present.Amount))
        {
            ModalPresentReceivedLimitSingle.Open();
            return;
        }

        _callbackOnClick(_present.Id);
    }
}
