/*
 * Goods enter a player's box through SendPresent and leave it through the two posts. List takes
 * out what has expired and shows it once beside the presents that remain. Receive stamps the
 * presents that the form names, grants their rewards and then shortens the history. All of them
 * share the one PresentBox in the player's state, from which the Presents part of the payload is
 * described too.
 */
namespace Korvan.LocalServer;

/// <summary>Sends goods by way of the present box.</summary>
internal static class PresentBoxFeature
{
    private const int FirstUnguidedStage = 3;

    /// <summary>
    /// The presents and the holdings that Receive sends back. A part that is not listed here stays
    /// out of its answer, even if a grant changed it.
    /// </summary>
    private const UserPart Receivable =
        UserPart.Presents | UserPart.Wallet | UserPart.UserAttribute | UserPart.CalcStaminaMax | UserPart.Items | UserPart.ExpItems
        | UserPart.SkillGrowItems | UserPart.EventPoints | UserPart.Units | UserPart.UnitActiveSkills | UserPart.UnitPassiveSkills
        | UserPart.Teams | UserPart.Titles | UserPart.ScoutTickets | UserPart.GachaTickets;

    extension(Player player)
    {
        public PresentBox PresentBox => player.State<PresentBox>();

        /// <summary>Puts goods into the box; a kind that the box cannot show is granted at once instead.</summary>
        public void SendPresent(Reward reward, string comment)
        {
            // Checked before the two ways part, so a grant at once is held to the same validation
            // as a present.
            player.Master.Validate(reward);
            if (!PresentBox.Accepts(reward.Kind))
            {
                player.Grant(reward);
            }
            else if (reward.Amount > 0)
            {
                // An amount of zero or less leaves no present; this test does not apply to kinds
                // that are granted at once.
                player.PresentBox.Add(reward, comment, player.Now);
            }
        }
    }

    public static void Register(GameSetup game)
    {
        game.Provide(UserPart.Presents, player => player.PresentBox.Presents.ConvertAll(Describe));
        game.Post("Present", List);
        game.Post("Present/Receive", Receive);
    }

    private static object List(Call call)
    {
        // The guided start cannot go on without its presents, so nothing expires until the player is past it.
        var isPastTheStart = call.Player.Stages.Find(StageFeature.MainStoryEventId, FirstUnguidedStage) is not null;
        // TakeExpired also removes what it returns, so it runs before the payload is built: no
        // goods appear both as expired and as waiting, and the next call does not report them
        // again.
        var expired = isPastTheStart ? call.Player.PresentBox.TakeExpired(call.Now) : [];
        return new { ExpiredPresents = expired.ConvertAll(Describe), User = call.Player.Payload(UserPart.Presents) };
    }

    /// <summary>A present that would pass a holding cap stays in the box.</summary>
    private static object Receive(Call call)
    {
        var (player, box) = (call.Player, call.Player.PresentBox);
        foreach (var id in call.Form.Ints("Id"))
        {
            var present = box.Presents.Find(each => each.Id == id) ?? throw Form.Invalid("Id");
            // A present that is already received is passed over, so an id sent twice grants once.
            // Titles and scenarios skip the question of room.
            if (present.ReceivedAt is null && (present.Reward.Kind is RewardKind.Title or RewardKind.Scenario || player.CanHold(present.Reward)))
            {
                present.ReceivedAt = call.Now;
                player.Grant(present.Reward);
            }
        }

        // Only presents stamped before this moment may go. Those stamped in the loop carry the
        // same call.Now, so they stay for the answer even when they exceed the history's length;
        // this relies on the time standing still within a request.
        box.TrimHistory(keptFrom: call.Now);
        return new { User = player.Payload(Receivable) };
    }

    private static object Describe(Present present) => new
    {
        present.Id,
        ItemGetType = 0,
        OriginId = 0,
        present.Comment,
        PresentType = present.Reward.Kind,
        PresentObjectId = present.Reward.Id,
        present.Reward.Amount,
        IsReceived = present.ReceivedAt is not null,
        ReceivedAt = present.ReceivedAt is { } time ? Calendar.Format(time) : "",
        present.CreatedAt,
    };
}
