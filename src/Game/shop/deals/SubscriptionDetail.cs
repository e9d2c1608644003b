namespace Korvan.Modal.Shop;

/// <summary>A subscription's banner and description, with the buttons to the terms and the privacy policy.</summary>
public sealed class SubscriptionDetail : Component
{
    private Image banner = null!;
    private Text productName = null!;
    private Text description = null!;

    public void Show(string bannerName, string productName, string description)
    {
        AsyncSpriteLoadHelper.AsyncGetHomeBannerSprite(bannerName, banner);
        (this.productName.Value, this.description.Value) = (productName, description);
    }

    /// <summary>A button that opens a web page.</summary>
    internal static Node PageButton(string name, string label, ModalWebView.Page page) =>
        Kit.Button(name, label, Tone.Navy, () => ModalWebView.Open(page), 17).Size(232, 48);

    /// <param name="between">What the window shows between the description and the buttons.</param>
    internal Node Layout(Node between, Node noticeButton) =>
        Ui.Column("Detail", Kit.Gap * 2,
            Ui.Row("Offer", Kit.Gap * 3,
                ShopDealsLine.Banner(432, out banner),
                Ui.Column("Texts", Kit.Gap,
                    Kit.Line("Name", "", Style.Headline).Bind(out productName),
                    Kit.Divider(),
                    Kit.Paragraph("Description").Size(1, 88).FlexibleWidth().Bind(out description)).Width(1).FlexibleWidth())
                .FlexibleWidth(),
            between,
            Ui.Row("Pages", Kit.Gap * 2,
                noticeButton,
                PageButton("ButtonTerms", "利用規約", ModalWebView.Page.TermsOfService),
                PageButton("ButtonPolicy", "プライバシーポリシー", ModalWebView.Page.PrivacyPolicy))).FlexibleWidth();
}
