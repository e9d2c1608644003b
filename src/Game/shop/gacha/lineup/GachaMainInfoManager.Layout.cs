/*
 * Lays out the selected gacha's panel from top to bottom and binds the nodes that UpdateGachaInfo
 * fills. The roll button row starts empty, because its buttons are created per gacha. The point
 * group and the row share the bottom strip, and UpdatGachaPoint sets the row's width and anchor
 * according to whether the group is shown.
 */
namespace Korvan;

public sealed partial class GachaMainInfoManager
{
    private const float PanelWidth = 784;
    /// <summary>
    /// Also the offset of the info plate below the banner. The plate ends at 328 + 64 = 392, which
    /// leaves 92 of the panel's 484 for the 80 high button row, so raising this means raising the
    /// panel's height too.
    /// </summary>
    private const float BannerHeight = 328;

    private Node Layout() =>
        Ui.Node("MainInfo",
                Ui.Node("Banner",
                    Kit.Picture("MainBanner").Bind(out _mainBanner),
                    CharaKit.Sparkles(PanelWidth - 64, BannerHeight - 160).At(0, -24),
                    Ui.Row("Extras", Kit.Gap,
                        Kit.GlyphButton("StepButton", "flag", "ステップを見る", OnClickSteps, Tone.Gold).Size(208, 44).Bind(out _stepButton),
                        Kit.Plate("Tickets",
                                Kit.ItemPicture("gachaticket_icon_xxx_2", 36),
                                Kit.Label("TicketNum", "", Style.Light).Bind(out _ticketNumText))
                            .AsRow(Kit.Gap).Padding(16, 0).Height(44).FitWidth()).Anchored(Anchor.LowerLeft, 20, 12)).DockTop(BannerHeight),
                Kit.Plate("Info",
                        Kit.Paragraph("InfoText", "", Style.LightSmall).Align(Anchor.MiddleLeft).Size(1, 52).FlexibleWidth()
                            .Bind(out _infoText),
                        Kit.SmallButton("NoticeButton", "お知らせ", OnClickNotice).Width(120),
                        Kit.SmallButton("ProvisionButton", "提供割合", OnClickProvision).Width(120))
                    .AsRow(Kit.Gap).Padding(20, 0, 12, 0).DockTop(64, BannerHeight),
                Ui.Node("RollButtons").AsRow(Kit.Gap * 2).Height(80).Bind(out _rollButtonParents),
                PointGroup().Bind(out _gachaPointGroup))
            .Size(PanelWidth, 484);

    /// <summary>
    /// Is 256 wide at the lower left. Beside it, a 520 wide button row at the right fits the panel:
    /// 256 + 520 = 776 of 784.
    /// </summary>
    private Node PointGroup() =>
        Kit.Plate("GachaPoint",
                Ui.Column("Held", 0,
                    Kit.Label("Caption", "ガチャポイント", Style.GoldSmall),
                    Ui.Row("Amount", Kit.Gap / 2,
                        Ui.Node("Icon", Kit.Picture("PointIcon").With<FitParent>().Bind(out _gachaPointIcon)).Size(30),
                        Kit.Label("PointText", "", Style.Title).FontSize(24).Bind(out _gachaPointText))).FlexibleWidth(),
                Kit.SmallButton("ExchangeButton", "交換所", OnClickGachaPointExchange, Tone.Gold).Width(96))
            .AsRow(Kit.Gap).Padding(12, 0).Size(256, 76).Anchored(Anchor.LowerLeft, 0, 2);
}
