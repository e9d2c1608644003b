namespace Korvan.Domain.User;

/// <summary>The gacha tickets that the player holds.</summary>
public sealed class GachaTicket
{
    private List<UserApiResponseGachaTicket> _gachaTickets = [];

    public static GachaTicket Instance => UserDataStore.UntilTitle<GachaTicket>();

    /// <summary>The tickets in the order of their ids.</summary>
    public IReadOnlyList<UserApiResponseGachaTicket> Tickets => _gachaTickets;

    public void ReflectionResponseData(IEnumerable<UserApiResponseGachaTicket>? tickets) =>
        _gachaTickets = tickets?.OrderBy(ticket => ticket.GachaShopItemId).ToList() ?? _gachaTickets;

    public int GetTicketAmount(int iGachaShopItemId) =>
        _gachaTickets.Find(ticket => ticket.GachaShopItemId == iGachaShopItemId)?.Amount ?? 0;
}
