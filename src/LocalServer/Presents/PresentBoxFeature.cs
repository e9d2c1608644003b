namespace Korvan.LocalServer;

/// <summary>Sends goods by way of the present box.</summary>
internal static class PresentBoxFeature
{
    extension(Player player)
    {
        public PresentBox PresentBox => player.State<PresentBox>();

        /// <summary>Puts goods into the box; a kind that the box cannot show is granted at once instead.</summary>
        public void SendPresent(Reward reward, string comment)
        {
            player.Master.Validate(reward);
            if (!PresentBox.Accepts(reward.Kind))
            {
                player.Grant(reward);
            }
            else if (reward.Amount > 0)
            {
                var box = player.PresentBox;
                box.Presents.Add(new Present(++box.LastId, reward, comment, player.Now));
            }
        }
    }

    public static void Register(GameSetup game) =>
        game.Provide(UserPart.Presents, player => player.PresentBox.Presents.ConvertAll(Describe));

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
