/*
 * Shows the wallet's three balances and grants the amounts typed beside them in a single request
 * under the long debug key. Layout builds a row for each currency and, through out parameters,
 * fills the fields that WalletDraw and TouchButtonAddWallet read, so it has to run before OnStart
 * draws the balances.
 */
using Korvan.Api.Response;
using Korvan.Domain.User;
using static Korvan.DebugKit;

namespace Korvan.DebugItem;

/// <summary>Grants currencies.</summary>
public sealed class DebugItem : DebugTool
{
    private Text PrizeTokenNum = null!;
    private Text FreeDiamondNum = null!;
    private Text PaidDiamondNum = null!;
    private TextField PrizeTokenInputField = null!;
    private TextField FreeDiamondInputField = null!;
    private TextField PaidDiamondInputField = null!;

    public void WalletDraw()
    {
        // The comma in this format groups thousands, which the two below leave out: 1234567 reads
        // 1,234,567 here and 1234567 there. All three show a zero balance as 0.
        PrizeTokenNum.Value = $"{Wallet.Instance.PrizeToken.Value:#,0}";
        FreeDiamondNum.Value = $"{Wallet.Instance.FreeDiamond.Value:#0}";
        PaidDiamondNum.Value = $"{Wallet.Instance.PaidDiamond.Value:#0}";
    }

    public void TouchButtonAddWallet()
    {
        DebugRequest.WithLongKey(UrlDefine.Kind.DebugAddWallet,
                ("PrizeToken", NumberIn(PrizeTokenInputField)),
                ("FreeDiamond", NumberIn(FreeDiamondInputField)),
                ("PaidDiamond", NumberIn(PaidDiamondInputField)))
            .Send<UserApiResponse>(_ => ReportSuccess("希少結晶・虹宝玉が付与されました"));
        WalletDraw();
    }

    protected override void OnStart() => WalletDraw();

    /// <summary>
    /// The name becomes the prefix of the node names, so PrizeToken gives PrizeTokenNum and
    /// PrizeTokenField. The balance starts empty and stays so until WalletDraw fills it.
    /// </summary>
    private static Node Currency(string name, string picture, string caption, out Text held, out TextField amount) =>
        Line(
            Kit.ItemPicture(picture, 40),
            Caption(caption),
            Kit.Line($"{name}Num", "", Style.Number).Align(Anchor.MiddleRight).Width(1).Bind(out held),
            Kit.Label("Plus", "＋", Style.Caption),
            Kit.Field($"{name}Field", "0", 136).Bind(out amount));

    private Node Layout() =>
        Section("Wallet", "通貨",
            Currency("PrizeToken", "prize_icon_2", "希少結晶", out PrizeTokenNum, out PrizeTokenInputField),
            Currency("FreeDiamond", "diamond_icon_1_2", "虹宝玉（無償）", out FreeDiamondNum, out FreeDiamondInputField),
            Currency("PaidDiamond", "diamond_icon_1_2", "虹宝玉（有償）", out PaidDiamondNum, out PaidDiamondInputField),
            Line(Ui.Spacer(), Kit.SmallButton("AddWalletButton", "付与", TouchButtonAddWallet)));
}
