using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>Tickets that are exchanged for a unit of the player's choice.</summary>
public sealed class ScoutTickets : AbstractMaster<ScoutTickets, ScoutTickets.Data, int>
{
    /// <summary>The ticket's row, or a new empty one.</summary>
    public static Data Get(int iScoutTicketId) => Find(iScoutTicketId, ignoreError: true) ?? new Data();

    public sealed class Data : IHavePrimaryKey<int>
    {
        public int ScoutTicketId;
        public string? Name;
        public string? Description;

        public int GetPrimaryKey() => ScoutTicketId;
    }
}
