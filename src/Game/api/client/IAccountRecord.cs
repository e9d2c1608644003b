namespace Korvan.ApiBase.Response;

/// <summary>A record of an answer that names the account it describes, as the identification headers name the one that asks.</summary>
public interface IAccountRecord
{
    string? UserId { get; }

    string? Uuid { get; }

    string? UidHash { get; }
}
