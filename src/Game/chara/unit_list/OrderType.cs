namespace Korvan.Team;

/// <summary>The direction of a sort. The numbers are stored in the preferences.</summary>
public enum OrderType
{
    OrderByAscending = 0,
    OrderByDescending = 1,
}
