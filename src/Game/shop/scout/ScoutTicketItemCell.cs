using Korvan.Modal;
using Korvan.Scout;

namespace Korvan;

/// <summary>Makes a scout ticket's cell in the item list the way into exchanging it.</summary>
public sealed class ScoutTicketItemCell : Component
{
    private IItemInformationData _itemResponse = null!;

    public void Initialize(IItemInformationData iItemResponse, Button iItemButton)
    {
        _itemResponse = iItemResponse;
        iItemButton.Clicked.RemoveAdded();
        iItemButton.Clicked.Add(OnClickIcon);
    }

    private void OnClickIcon() => ModalScoutTicketItemDetail.Open(_itemResponse);
}
