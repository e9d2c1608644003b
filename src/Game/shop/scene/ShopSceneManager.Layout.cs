/*
 * Lays out the shop scene: the shopkeeper with the counter on the left, the categories at the top
 * right, and a shelf holding the tabs above the list. The bound fields are what the other half of
 * the class steers when the category or tab changes.
 */
using Korvan.Modal.Shop;

namespace Korvan;

public sealed partial class ShopSceneManager
{
    private const float StallWidth = 328;
    /// <summary>
    /// The shelf's left inset is the base width less this and one gap, which leaves the panel this
    /// wide at the base width.
    /// </summary>
    private const float ShelfWidth = 796;

    private ModalShopItemList _shopItemList = null!;
    private ShopTabManager _tabManager = null!;
    private ShopCategoryButtonManager _categoryManager = null!;
    private UserPossessionCount _userPossessionCount = null!;
    private Shopkeeper _shopkeeper = null!;
    /// <summary>
    /// Shown only in the Shop category; ChangeShowList switches it.
    /// </summary>
    private Node _tradeButtons = null!;

    /// <summary>The buttons to the legal pages, which belong wherever money is asked for.</summary>
    public static Node TradeButtons() =>
        Ui.Row("TradeButtons", Kit.Gap,
            Kit.Button("ButtonTrade", "特定商取引法", Tone.Navy, OpenTrade, 17).Size(144, 44),
            Kit.Button("ButtonPayment", "資金決済法", Tone.Navy, OpenPayment, 17).Size(144, 44));

    [Scene("Shop")]
    private Node Layout()
    {
        // Built ahead of the tree because it is used twice: it sits on the counter, and the list's
        // own Layout receives it too.
        var itemsButton = Kit.Button("ButtonItemList", "所持アイテムを見る", Tone.Blue, ModalShopItemList.TouchButtonItemList, 19)
            .Stretch(0, 2, 0, 2);
        return MenuScreen.Build("shop",
            Kit.Page("Page",
                Ui.Part<Shopkeeper>().DockLeft(StallWidth, 4).Bind(out _shopkeeper).Containing(
                    Ui.Node("CounterFront",
                        TradeButtons().Bind(out _tradeButtons),
                        Ui.Part<UserPossessionCount>().Stretch().Bind(out _userPossessionCount),
                        itemsButton).DockBottom(48, 10, 16)),
                Kit.PageTitle("ショップ"),
                Ui.Part<ShopCategoryButtonManager>().Anchored(Anchor.UpperRight, -10, -4).Bind(out _categoryManager),
                Kit.Panel("Shelf",
                    Ui.Part<ShopTabManager>().DockTop(44, 18, 24).Bind(out _tabManager),
                    Ui.Part<ModalShopItemList>(list => list.Layout(itemsButton)).Stretch(20, 68, 20, 22).Bind(out _shopItemList))
                    .Stretch(Screen.BaseWidth - Kit.Gap - ShelfWidth, 62, Kit.Gap, 2)));
    }
}
