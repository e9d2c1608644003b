/*
 * Shows one boost item with the number held, and lets a tap mark it for the next battle. Layout
 * builds the nodes and binds the fields, after which Initialize reads the held count and wires the
 * button. Initialize may run again to refresh the count. The mark lives in IsUse, whose setter
 * keeps the check mark in step.
 */
using Korvan.Domain.MasterModel;

namespace Korvan.Modal;

/// <summary>A boost item in the start confirmation, which a tap switches on and off for the next battle.</summary>
public sealed class Item : Component
{
    private const int Kind = (int)Items.ItemType.Item;
    private const float IconSize = 76;

    private Tolm.ButtonExtension _button = null!;
    private Text _amountText = null!;
    private Image _itemImage = null!;
    private Image _checkMarkImage = null!;
    private bool _openModal;
    private bool _canUseItem;

    public bool IsUse
    {
        get;
        private set
        {
            field = value;
            _checkMarkImage.Node.SetActive(value);
        }
    }

    public void Initialize(Items.ItemId iItemId)
    {
        var held = Domain.User.Item.Instance.GetItem(iItemId);
        _amountText.Value = ItemUtility.AmountLabel(held);
        _canUseItem = held > 0;
        // Keeps an earlier mark only while some are left: a marked item going from 3 to 2 stays
        // marked, from 1 to 0 it is cleared.
        IsUse &= _canUseItem;
        _itemImage.Color = _button.TargetGraphic!.Color = _canUseItem ? Color.White : Color.Grey(0.68f);
        AsyncSpriteLoadHelper.AsyncGetItemSprite(Kind, (int)iItemId, _itemImage, isSetNativeSize: true);
        // Handlers are removed first because Initialize can run again; two copies of OnClick would
        // toggle the mark twice and leave it unchanged.
        _button.Clicked.RemoveAdded();
        _button.Clicked.Add(OnClick);
        _button.onLongPress.RemoveAdded();
        _button.onLongPress.Add(() => ShowItemInfo(Kind, (int)iItemId));
    }

    public void OnClick()
    {
        if (_canUseItem)
        {
            SoundManager.PlaySe(SoundManager.SE.Tap);
            IsUse = !IsUse;
        }
    }

    public void ShowItemInfo(int iItemType, int iItemId)
    {
        // The flag is raised only when a window really opened, and its CloseAction lowers it, so
        // one tile shows one detail window at a time.
        if (!_openModal && ModalItemDetail.Open(iItemType, iItemId) is { } window)
        {
            _openModal = true;
            window.CloseAction = () => _openModal = false;
        }
    }

    internal Node Layout(string name, string effect) =>
        Kit.Card(name,
                Ui.Node("Icon",
                        Kit.IconArt(IconSize, Kit.Picture("Picture").Bind(out _itemImage)),
                        Kit.CornerLabel("Amount", "", IconSize).Bind(out _amountText))
                    .Size(IconSize).CenteredOn(Anchor.UpperCenter, 0, -46),
                Kit.Label("Effect", effect, Style.Small).DockBottom(28, 10, 6),
                Kit.Highlight("Mark").Containing(Kit.Shape("Check", "check").CenteredOn(Anchor.UpperRight, -26, -26))
                    .Bind(out _checkMarkImage).Inactive())
            .Size(148, 124).Tappable<Tolm.ButtonExtension>().Set<Tolm.ButtonExtension>(button => button.IsPlaySe = false).Bind(out _button);
}
