/*
 * Keeps the player's nickname, comment and title from the latest answer that carried a profile.
 */
namespace Korvan.Domain.User;

/// <summary>How the player appears to others.</summary>
public sealed class Profile
{
    public static Profile Instance => UserDataStore.UntilTitle<Profile>();

    public string Nickname { get; set; } = "";

    public string Comment { get; set; } = "";

    public UserApiResponseProfile.SettingTitle? Title { get; set; }

    public void ReflectionResponseData(UserApiResponseProfile? profile)
    {
        if (profile is null)
        {
            return;
        }

        Nickname = profile.Nickname ?? "";
        Comment = profile.Comment ?? "";
        // A missing title keeps the earlier one, whereas a missing nickname or comment has just
        // become empty text.
        Title = profile.Title ?? Title;
    }
}
