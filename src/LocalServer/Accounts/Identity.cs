using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Korvan.LocalServer;

/// <summary>Who a request claims to come from.</summary>
internal sealed record Identity(string UserId, string Uuid, string Hash, string DeviceType)
{
    public static string HashOf(string uuid, string salt) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(uuid + salt)));

    /// <summary>The account that the request names, not yet known to be the caller's.</summary>
    /// <remarks>
    /// Any uuid shows whether its hash was made with this server's salt, so a wrong one is refused as a client set up for another
    /// server, never as an unknown player: that would offer its player to start afresh.
    /// </remarks>
    public Player Claim(World world, bool maySignUp)
    {
        Refusal.Unless(Guid.TryParseExact(Uuid, "D", out _), ErrorCode.BadCredentials, "ユーザー認証に失敗しました。");
        Refusal.Unless(IsHashedWith(world), ErrorCode.OtherSalt,
            "この端末の設定がサーバーと合っていません。\nプレイデータはそのまま残っています。\n設定を確かめてからお試しください。");

        // The uuid finds the account of a device that never heard the answer to its first login.
        var player = maySignUp && UserId == "" ? world.FindByUuid(Uuid) ?? world.CreatePlayer(Uuid) : Named(world);
        return player ?? throw new Refusal(ErrorCode.UnknownUser, "ユーザーデータが見つかりません。");
    }

    public void RequireBoundTo(Player player)
    {
        if (player.Uuid != Uuid)
        {
            throw player.Account.DisplacedUuids.Contains(Uuid)
                ? new Refusal(ErrorCode.TakenOver, "このデータは別の端末に引き継がれています。")
                : new Refusal(ErrorCode.BadCredentials, "ユーザー認証に失敗しました。");
        }
    }

    /// <summary>The caller's account if the whole identity is valid, else null.</summary>
    public Player? Recognise(World world) => IsWellFormed(world) && Named(world) is { } player && player.Uuid == Uuid ? player : null;

    private bool IsWellFormed(World world) => Guid.TryParseExact(Uuid, "D", out _) && IsHashedWith(world);

    private bool IsHashedWith(World world) => Hash == HashOf(Uuid, world.Game.Options.CheckSalt);

    private Player? Named(World world) => int.TryParse(UserId, NumberStyles.None, null, out var id) ? world.Find(id) : null;
}
