using Korvan.Team;

namespace Korvan;

/// <summary>Chooses the direction of a list's sort.</summary>
public sealed class OrderTypeToggleGroup : KeyToggleGroup<OrderType>
{
    public void SetOrderType(OrderType orderType) => Select(key => key == orderType);

    private Node Layout() => Section("順番", ["OrderByAscending", "OrderByDescending"], SortFigures.Label).With<ToggleGroup>();
}
