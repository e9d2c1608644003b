namespace Korvan.Domain.User;

/// <summary>A saved line-up of units.</summary>
public interface ITeam
{
    int TeamId { get; }

    string TeamName { get; }

    /// <summary>The unit id in each of the slots 1 to 5; <see cref="Unit.EmptyUnitId"/> where a slot is empty.</summary>
    Dictionary<int, int> Slot { get; }

    bool IsMain { get; }
}
