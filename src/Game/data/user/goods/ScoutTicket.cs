/*
 * Holds the scout ticket array of the latest answer that brought one, and drops it to null through
 * IEmptiedAtTitle.
 */
namespace Korvan.Domain.User;

/// <summary>The scout tickets that the player holds.</summary>
public sealed class ScoutTicket : IEmptiedAtTitle
{
    public static ScoutTicket Instance => UserDataStore.Kept<ScoutTicket>();

    public static int SCOUT_TICKET_HAVE_MAX => HoldingCaps.Current.ScoutTicket;

    public UserApiResponseScoutTicket[]? ScoutTicketData { get; private set; }

    /// <summary>
    /// Replaces the array whole: null keeps the old one, while an empty array makes each amount
    /// read 0.
    /// </summary>
    public void ReflectionResponseData(UserApiResponseScoutTicket[]? tickets) => ScoutTicketData = tickets ?? ScoutTicketData;

    public UserApiResponseScoutTicket? Get(int iScoutTicketId) =>
        ScoutTicketData?.FirstOrDefault(ticket => ticket.ScoutTicketId == iScoutTicketId);

    public int GetAmount(int iScoutTicketId) => Get(iScoutTicketId)?.Amount ?? 0;

    void IEmptiedAtTitle.Empty() => ScoutTicketData = null;
}
