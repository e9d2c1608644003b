namespace Korvan.LocalServer;

/// <summary>Reports the profile, the titles and the home unit in the user payload.</summary>
internal static class ProfileFeature
{
    extension(Player player)
    {
        public Profile Profile => player.State<Profile>();

        /// <summary>The title that the player wears, in the shape that all answers use.</summary>
        public object WornTitle => DescribeTitle(player, player.Profile.TitleId);
    }

    public static void Register(GameSetup game)
    {
        game.On<AccountCreated>((player, _) => player.Grant(new Reward(RewardKind.Title, Profile.FirstTitleId, 1)));
        game.Provide(UserPart.Profile, player => new { player.Profile.Nickname, player.Profile.Comment, Title = player.WornTitle });
        game.Provide(UserPart.HomeUnit, player => new { player.Id, UserId = player.Id, Slot1 = player.Profile.HomeUnitId });
        game.Provide(UserPart.Titles, player => player.Holdings.Of(RewardKind.Title).Keys.Select(id => DescribeTitle(player, id)).ToList());
    }

    private static object DescribeTitle(Player player, int titleId)
    {
        var title = player.Master.Get<TitleRow>(row => row.TitleId == titleId);
        return new { Id = titleId, UserId = player.Id, title.TitleId, IsSet = titleId == player.Profile.TitleId, title.Name, title.Image };
    }
}
