namespace Korvan.Domain;

/// <summary>The unit that another player shows and lends.</summary>
public interface IFriendUnit
{
    int UnitId { get; }
    int UnitLevel { get; }
    int UnitOverLimit { get; }
}
