namespace Korvan.Title;

/// <summary>The direction in which the title list runs.</summary>
public enum OrderType
{
    OrderByAscending,
    OrderByDescending,
}
