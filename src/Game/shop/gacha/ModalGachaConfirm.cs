/*
 * Compares a roll's cost with what the player holds and sets up the window to match. OpenOnce
 * passes the roll to Show, which picks one check by cost type; each check returns the line to
 * display and whether the player can pay. That verdict decides the line's colour, the button's
 * label and, through _isShop, what OnTapYesButton does after closing.
 */
using Korvan.Domain.Purchasing;
using Korvan.Domain.User;

namespace Korvan;

/// <summary>States what a roll costs, then runs it or, when the gems fall short, leads to the shop.</summary>
public sealed partial class ModalGachaConfirm : ModalBase
{
    private Text _descriptionText = null!;
    private Text _costAmount = null!;
    private Image _costImage = null!;
    private Node _notice = null!;
    private Button _buyButton = null!;
    private Text _buyButtonText = null!;
    /// <summary>
    /// Set by the first accepted tap and not reset in this class, so a double tap can't run the
    /// roll twice.
    /// </summary>
    private bool _isTouched;
    private bool _isShop;
    private GachaConfirmParam _confirmParam = null!;

    private int Cost => _confirmParam.CostAmount;

    /// <summary>Gives null while another one is open.</summary>
    public static ModalGachaConfirm? OpenOnce(GachaConfirmParam iParam)
    {
        var window = OpenOnce<ModalGachaConfirm>();
        window?.Show(iParam);
        return window;
    }

    public void OnTapYesButton()
    {
        if (_isTouched || IsDuringCloseAnimation)
        {
            return;
        }

        // A window refuses to close during a request, so it goes first.
        _isTouched = true;
        // Chosen before Close, so that the closing uses the confirming sound.
        CloseSe = SoundManager.SE.YesOk;
        Close();
        if (_isShop)
        {
            // The shop is another scene, so the gacha music is ended before the transition.
            GachaResultManager.EndGachaBgm();
            SceneTransition.Instance.LoadLevel(SceneTransition.eSceneName.Shop);
        }
        else
        {
            _confirmParam.BuyAction?.Invoke();
        }
    }

    private void Show(GachaConfirmParam param)
    {
        _confirmParam = param;
        _notice.SetActive(param.GetShowNotice());
        _descriptionText.Value = param.GetDescription();
        _costImage.Sprite = SpriteManager.GetSprite(
            SpriteManager.Atlas.Item,
            param.CostType is CostType.GachaTicket or CostType.Free ? "gachaticket_icon_xxx_2" : "diamond_icon_1_2");

        // A free roll falls to the default arm and can always be paid.
        var (costLine, canPay) = param.CostType switch
        {
            CostType.FreeOrPaid => CheckFreeOrPaidAmount(),
            CostType.PaidOnly => CheckPaidOnlyAmount(),
            CostType.GachaTicket => CheckTicketAmount(),
            _ => ("無料", true),
        };
        (_costAmount.Value, _costAmount.Color) = (costLine, canPay ? Palette.DeepBlue : Palette.Red);
        // Missing gems lead to the shop. Missing tickets don't, so then neither condition holds,
        // the buy button is hidden and the player can only close the window.
        _isShop = !canPay && param.CostType != CostType.GachaTicket;
        _buyButton.Node.SetActive(canPay || _isShop);
        _buyButtonText.Value = _isShop ? "ショップへ" : param.OutPerRollLabel;
    }

    private (string Line, bool CanPay) CheckFreeOrPaidAmount()
    {
        // Free gems are spent first, up to the cost. At a cost of 300 with 120 free ones, the line
        // shows 180 paid and 120 free; with 500 free ones it shows 0 paid and 300 free.
        var free = Math.Min(Cost, Wallet.Instance.FreeDiamond.Value);
        return Wallet.Instance.Diamond < Cost ? ("虹宝玉が足りていません", false) : ($"有償消費：{Cost - free:N0} 無償消費：{free:N0}", true);
    }

    /// <summary>
    /// Free gems don't count here, so a player with plenty of them can still fall short.
    /// </summary>
    private (string Line, bool CanPay) CheckPaidOnlyAmount() =>
        Wallet.Instance.PaidDiamond.Value < Cost ? ("有償虹宝玉が足りていません", false) : ($"有償消費：{Cost:N0}", true);

    /// <summary>
    /// Tickets are counted per gacha, by its shop item id.
    /// </summary>
    private (string Line, bool CanPay) CheckTicketAmount() =>
        GachaTicket.Instance.GetTicketAmount(_confirmParam.GachaShopItemId) < Cost ? ("チケットが足りていません", false) : ($"チケット消費：{Cost:N0}", true);
}
