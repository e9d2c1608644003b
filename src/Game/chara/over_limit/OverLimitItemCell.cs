using Korvan.Chara.OverLimit;
using Korvan.Modal;

namespace Korvan;

/// <summary>Makes the over-limit item's cell in the item list the way into using it.</summary>
public sealed class OverLimitItemCell : Component
{
    private IItemInformationData _itemResponse = null!;

    public void Initialize(IItemInformationData iItemResponse, Button iItemButton)
    {
        _itemResponse = iItemResponse;
        iItemButton.Clicked.RemoveAdded();
        iItemButton.Clicked.Add(() => ModalOverLimitItemDetail.Open(_itemResponse));
    }
}
