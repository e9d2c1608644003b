/*
 * Shows which units a scout ticket can be exchanged for, and carries out the exchange. Both
 * endpoints take the offer from OfferedUnitIds, so the exchange accepts just what the lineup
 * shows.
 */
namespace Korvan.LocalServer;

/// <summary>Exchanges a scout ticket for a unit of the player's choice.</summary>
internal static class ScoutFeature
{
    public static void Register(GameSetup game)
    {
        game.Get("ScoutTicket/Lineup", call => new { Lineup = OfferedUnitIds(call).ConvertAll(id => new { UnitId = id }) });
        game.Post("ScoutTicket/Exchange", Exchange);
    }

    /// <summary>
    /// The lineup names rarities, not units: each row brings in every unit of its rarity, so a new
    /// unit of that rarity joins the offer without a change to the lineup table.
    /// </summary>
    private static List<int> OfferedUnitIds(Call call)
    {
        var id = call.Form.Int("ScoutTicketId");
        var ticket = call.Master.Get<ScoutTicketRow>(row => row.ScoutTicketId == id);
        return
        [
            .. from row in call.Master.All<LineupRow>()
               where row.ScoutTicketId == ticket.ScoutTicketId
               join unit in call.Master.All<UnitRow>() on row.Rare equals unit.Rare
               select unit.UnitId,
        ];
    }

    private static object Exchange(Call call)
    {
        var unitId = call.Form.Int("UnitId");
        Refusal.Unless(OfferedUnitIds(call).Contains(unitId), ErrorCode.InvalidRequest, "このチケットでは交換できないキャラクターです。");
        call.Player.Charge(new Reward(RewardKind.ScoutTicket, call.Form.Int("ScoutTicketId"), 1));
        // The initializers run in order: the unit is added first, so the user record built after
        // it already contains it.
        return new
        {
            UnitAddResult = call.Player.Recruit(unitId),
            User = call.Player.PayloadWithSkilledUnits(UserPart.Wallet | UserPart.ScoutTickets | UserPart.UserAttribute),
        };
    }

    [Table("server/ScoutLineups")]
    private sealed record LineupRow(int ScoutTicketId, int Rare);
}
