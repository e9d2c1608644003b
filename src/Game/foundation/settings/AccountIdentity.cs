namespace Korvan;

/// <summary>The account that a request names in its identification headers: player id, device id and the device id's check hash.</summary>
public readonly record struct AccountIdentity(string UserId, string Uuid, string Hash);
