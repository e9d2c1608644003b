namespace Korvan.Api.Response.Guild;

/// <summary>A player as the guild battle shows them, whichever answer they came from.</summary>
public interface IUser
{
    string Nickname { get; }
    string? Comment { get; }
    int AcquirableExperience { get; }
    ITeam? Team { get; }
    string? TitleImage { get; }
    ISlot? SupportUnit { get; }
}
