/*
 * Keeps the chosen amount in a reactive property and lets everything else follow from it. The
 * buttons pass through Choose, which plays the tap sound and sets Amount; the subscription made in
 * Init then rewrites the label and tells the caller. Init must come before any of the buttons is
 * used, since it supplies the item and the maximum.
 */
using Korvan.Domain.MasterModel;

namespace Korvan.Common.UI;

/// <summary>A row for choosing how many of one item to use, which reports each change of the amount.</summary>
public sealed class SelectNumItem : Component
{
    private Image _iconImage = null!;
    private Text _nameText = null!;
    private Text _haveAmountText = null!;
    private Text _amountText = null!;
    private Text _expText = null!;
    private int _itemId;
    private uint _exp;
    private int _maxAmount;

    public ReactiveProperty<int> Amount { get; } = new();

    public void Init(int iItemId, int iMaxAmount, Action<int>? iAction)
    {
        (_itemId, _maxAmount) = (iItemId, iMaxAmount);
        AsyncSpriteLoadHelper.AsyncGetItemSprite(Items.ItemType.Item, iItemId, _iconImage);
        _nameText.Value = ItemUtility.GetName(Items.ItemType.Item, iItemId);
        _expText.Value = $"経験値+{GetExp().ToStringComma()}";
        ResetHaveAmount();
        // Subscribing delivers the present value at once, so the label is filled and iAction is
        // called already during Init.
        Amount.Subscribe(amount =>
        {
            _amountText.Value = amount.ToStringComma();
            iAction?.Invoke(amount);
        }).AddTo(Node);
    }

    /// <summary>
    /// Zero doubles as "not looked up yet", so an item worth 0 is asked for again at each call. It
    /// reads _itemId, which Init therefore sets first.
    /// </summary>
    public uint GetExp() => _exp = _exp == 0 ? ExpItems.GetExp(_itemId) : _exp;

    /// <summary>
    /// Sets the amount as given, with no sound and no clamping to 0 or the maximum; the caller
    /// keeps it in range.
    /// </summary>
    public void ResetAmount(int iAmount) => Amount.Value = iAmount;

    /// <summary>The amount stays, even above the new maximum.</summary>
    public void ResetMaxAmount(int iMaxAmount) => _maxAmount = iMaxAmount;

    public void ResetHaveAmount() => _haveAmountText.Value = ItemUtility.AmountLabel(Domain.User.Item.Instance.GetItem(_itemId));

    /// <summary>
    /// If the maximum falls to 3 while 5 is chosen, the next press gives min(6, 3) = 3 and so
    /// brings the amount back down.
    /// </summary>
    public void AddAmount() => Choose(Math.Min(Amount.Value + 1, _maxAmount));

    public void SubAmount() => Choose(Math.Max(Amount.Value - 1, 0));

    public void AddMaxAmount() => Choose(_maxAmount);

    private void Choose(int amount)
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        Amount.Value = amount;
    }

    [Template("prefabs/SelectNumItem")]
    private Node Layout() =>
        Kit.Card("SelectNumItem",
                Kit.Picture("Icon").Size(72).Bind(out _iconImage).Containing(Kit.CornerLabel("HaveAmount", "", 72).Bind(out _haveAmountText)),
                Ui.Column("Texts", 0,
                    Kit.Line("Name", "", Style.Name).Bind(out _nameText),
                    Kit.Line("Exp", "", Style.Caption).Bind(out _expText)).Width(1).FlexibleWidth(),
                Kit.RoundButton("MinusButton", "minus", SubAmount, Tone.Blue, 48),
                Kit.Label("Amount", "", Style.Number).Width(64).Bind(out _amountText),
                Kit.RoundButton("PlusButton", "plus", AddAmount, Tone.Blue, 48),
                Kit.SmallButton("MaxButton", "MAX", AddMaxAmount, Tone.Navy).Width(80))
            .AsRow(Kit.Gap).Padding(12, 0).Size(592, 92);
}
