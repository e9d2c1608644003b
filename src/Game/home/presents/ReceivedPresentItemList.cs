using Korvan.Domain;
using Korvan.PresentBox.UI;

namespace Korvan.PresentBox;

/// <summary>Rewards as rows, with those of one kind and id added together.</summary>
public sealed class ReceivedPresentItemList
{
    private static readonly Template source = Template.Of<ReceivedPresentItemDetail>();

    private ScrollView parent = null!;

    /// <summary>The scrolling well that the rows go into, for a window's body.</summary>
    public Node Layout() => Kit.ListWell(Kit.ScrollColumn("Items").Bind(out parent));

    public void Show(IEnumerable<IItem> items)
    {
        foreach (var group in items.GroupBy(item => (item.Type, item.Id)))
        {
            source.Instantiate<ReceivedPresentItemDetail>(parent.Content).Show(group.First(), group.Sum(item => (long)item.Amount));
        }
    }
}
