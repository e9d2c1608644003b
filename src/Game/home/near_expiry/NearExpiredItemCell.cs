/*
 * Fills one row for an item that is running out: icon, name and the time left. UpdateItem is given
 * the item, and Describe turns the gap between its end time and the game's clock into words.
 */
using static Korvan.Api.Response.NearExpiredItemApiResponse;

namespace Korvan;

/// <summary>An item that expires soon, and how long it has left.</summary>
public sealed class NearExpiredItemCell : Component
{
    private Image _icon = null!;
    private Text _itemName = null!;
    private Text _expiredText = null!;

    /// <summary>
    /// Days, Hours and Minutes are the parts of the span, not totals, and seconds are dropped: 25
    /// hours 5 minutes gives 1日1時間5分, and 40 seconds gives 0分.
    /// </summary>
    public static string Describe(TimeSpan left) => left switch
    {
        { Days: > 0 } => $"{left.Days}日{left.Hours}時間{left.Minutes}分",
        { Hours: > 0 } => $"{left.Hours}時間{left.Minutes}分",
        _ => $"{left.Minutes}分",
    };

    /// <summary>
    /// The time left is worked out once per call, so the text stands still until the row is updated
    /// again.
    /// </summary>
    public void UpdateItem(NearExpiredItem item)
    {
        AsyncSpriteLoadHelper.AsyncGetItemSprite(item.Type, item.Id, _icon);
        _itemName.Value = item.Name;
        _expiredText.Value = "終了まで　" + Describe(item.EndDateTime - App.DateTimeProvider.Now);
    }

    private Node Layout() =>
        Ui.Node("NearExpiredItemCell",
            Kit.Card("Card",
                    Kit.Picture("Icon").Size(60).Bind(out _icon),
                    Kit.Line("ItemName", "", Style.Name).Bind(out _itemName),
                    Kit.Icon("clock", 28),
                    Kit.Label("ExpiredText", "", Style.Accent).FontSize(20).Bind(out _expiredText))
                .AsRow(Kit.Gap).Padding(12, 0, 20, 3).Stretch());
}
