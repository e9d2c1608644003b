/*
 * Adapts the player's own data to IUser, so that screens can treat the player and an opponent
 * alike; most values come from the profile.
 */
namespace Korvan.Api.Response.Guild;

/// <summary>The player's own side of an opponent list.</summary>
public abstract class GuildPlayer<TProfile> : IUser where TProfile : UserApiResponseProfile
{
    public FreeMatchApiResponse.GuildBattlePoint GuildBattlePoint = null!;
    public UserApiResponseGuildBattleTeam? GuildBattleTeam;
    public TProfile? Profile;

    /// <summary>
    /// A missing profile gives an empty nickname, as IUser requires one.
    /// </summary>
    string IUser.Nickname => Profile?.Nickname ?? "";
    string? IUser.Comment => Profile?.Comment;
    int IUser.AcquirableExperience => 0;
    ITeam? IUser.Team => GuildBattleTeam;
    string? IUser.TitleImage => Profile?.Title?.Image;
    ISlot? IUser.SupportUnit => null;
}
