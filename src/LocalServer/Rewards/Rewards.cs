namespace Korvan.LocalServer;

/// <summary>The one way to give and take goods. Both refuse unknown goods and negative amounts.</summary>
internal static class Rewards
{
    extension(Player player)
    {
        public Holdings Holdings => player.State<Holdings>();

        /// <summary>How much the player could pay of a good; 1 or 0 for a unit, title or scenario.</summary>
        public int AmountOf(RewardKind kind, int id = 0) => kind switch
        {
            RewardKind.Chara => player.Units.Find(id) is null ? 0 : 1,
            RewardKind.Diamond => player.Holdings.Get(RewardKind.Diamond) + player.Holdings.Get(RewardKind.PaidDiamond),
            _ => player.Holdings.Get(kind, id),
        };

        /// <summary>Whether all of the reward fits under its holding cap.</summary>
        public bool CanHold(Reward reward) => reward.Amount <= player.RoomFor(reward);

        /// <summary>Hands goods over at once. What passes the holding cap waits in the present box, where its kind can.</summary>
        public void Grant(Reward reward)
        {
            player.Master.Validate(reward);
            var fitting = reward with { Amount = Math.Min(reward.Amount, player.RoomFor(reward)) };
            if (fitting.Amount > 0)
            {
                player.Keep(fitting);
                player.Raise(new RewardGranted(fitting));
            }

            if (fitting.Amount < reward.Amount && PresentBox.Accepts(reward.Kind))
            {
                player.SendPresent(reward with { Amount = reward.Amount - fitting.Amount }, "所持上限を超えたアイテムです。");
            }
        }

        /// <summary>Takes a price, or refuses the request with <paramref name="shortageCode"/> when the player has too little.</summary>
        public void Charge(Reward price, int shortageCode = ErrorCode.CannotAfford)
        {
            player.Master.Validate(price);
            var (kind, id, amount) = price;
            Refusal.Unless(player.AmountOf(kind, id) >= amount, shortageCode, $"{player.Master.NameOf(kind, id)}が足りません。");
            if (amount == 0)
            {
                return;
            }

            var taken = Math.Min(amount, player.Holdings.Get(kind, id));
            player.Holdings.Add(kind, id, -taken);
            if (kind == RewardKind.Diamond)
            {
                player.Holdings.Add(RewardKind.PaidDiamond, id, taken - amount);
            }

            player.Raise(new RewardCharged(price));
        }

        private int RoomFor(Reward reward)
        {
            // Paid and free gems share one cap.
            var kind = reward.Kind == RewardKind.PaidDiamond ? RewardKind.Diamond : reward.Kind;
            return Math.Max(0, player.Master.CapOf(kind) - player.AmountOf(kind, reward.Id));
        }

        private void Keep(Reward reward)
        {
            var (kind, id, amount) = reward;
            var holdings = player.Holdings;
            switch (kind)
            {
                case RewardKind.Chara:
                    for (var copy = 0; copy < amount; copy++)
                    {
                        player.AddUnit(id);
                    }

                    break;
                case RewardKind.Title or RewardKind.Scenario:
                    holdings.Add(kind, id, 1 - holdings.Get(kind, id));
                    break;
                case RewardKind.EventPoint:
                    holdings.Add(kind, id, amount);
                    holdings.TotalEventPoints[id] = int.CreateSaturating((long)holdings.TotalEventPoints.GetValueOrDefault(id) + amount);
                    break;
                default:
                    holdings.Add(kind, id, amount);
                    break;
            }
        }
    }

    public static void Validate(this Master master, Reward reward)
    {
        var name = master.NameOf(reward.Kind, reward.Id);
        Refusal.Unless(reward.Amount >= 0, ErrorCode.InvalidRequest, $"{name}の個数が正しくありません。");
    }
}
