using Korvan.Domain.MasterModel;
using Korvan.Domain.User;

namespace Korvan.Team.UI;

/// <summary>A row of the level-up panel: one experience item and how many of it to use.</summary>
public sealed partial class ExpItemCell : Component
{
    private Image _itemIcon = null!;
    private Text _itemName = null!;
    private Text _itemNum = null!;
    private Text _totalExp = null!;
    private AmountSelector _amountSelector = null!;
    private Button _maxButton = null!;
    private uint m_exp;
    private Action? m_updateExpAction;

    public int ExpItemId { get; private set; }

    public int UseAmount { get; private set; }

    public int UseAmountMax { get; private set; }

    /// <summary>The experience of one piece; never 0, because amounts are found by dividing by it.</summary>
    public uint Exp => Math.Max(m_exp, 1);

    public uint TotalExp => (uint)UseAmount * Exp;

    /// <summary>Whether an amount can be chosen at all: not for a unit at her level cap.</summary>
    public bool Interactable
    {
        set => (_amountSelector.plusButton.Interactable, _amountSelector.minusButton.Interactable, _maxButton.Interactable) = (value, value, value);
    }

    private int HeldAmount => ExpItem.Instance.GetExpItem(ExpItemId);

    public void Initialize(int iExpItemId, Action iUpdateExpAction)
    {
        (ExpItemId, m_exp) = (iExpItemId, ExpItems.GetExp(iExpItemId));
        AsyncSpriteLoadHelper.AsyncGetExpItemNoFrameSprite(iExpItemId, _itemIcon);
        _itemName.Value = ItemUtility.GetName(Items.ItemType.ExpGrow, iExpItemId);
        _amountSelector.Init(AddUseAmount, 0, "{0:#,##0}", isLong: true);
        Reset();
        m_updateExpAction = iUpdateExpAction;
    }

    /// <summary>Allows as many more pieces as can still be of use, as far as the player holds them.</summary>
    public void SetUseAmountMax(uint iMaxLevelRemainingExp) =>
        UseAmountMax = Math.Min(HeldAmount, PiecesFor(iMaxLevelRemainingExp) + UseAmount);

    public int PiecesFor(uint exp) => (int)((exp + Exp - 1) / Exp);

    public void Reset()
    {
        _itemNum.Value = ItemUtility.AmountLabel(HeldAmount);
        SetUseAmount(0);
    }

    public void SetUseAmount(int iUseAmount)
    {
        UseAmount = Math.Clamp(iUseAmount, 0, UseAmountMax);
        _amountSelector.SetAmountView(UseAmount);
        _totalExp.Value = "経験値＋" + TotalExp.ToStringComma();
        m_updateExpAction?.Invoke();
    }

    public void AddUseAmount(int iAddAmount)
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        SetUseAmount(UseAmount + iAddAmount);
    }

    private void OnTouchMaxButton()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        SetUseAmount(UseAmountMax);
    }
}
