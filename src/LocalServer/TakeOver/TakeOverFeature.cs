/*
 * Moves an account between devices: its owner has a password issued, and the other device sends it
 * with the user id, first to check and then to run the move. Check and run both go through Unlock,
 * and only a run uses the password up.
 */
namespace Korvan.LocalServer;

/// <summary>Moves an account to another device with a password that works once.</summary>
internal static class TakeOverFeature
{
    public static void Register(GameSetup game)
    {
        game.Post("User/TakeOver", IssuePassword, Access.PlayerSecret);
        game.Post("User/TakeOver/Check", call => IdentityAfter(call, Unlock(call)));
        game.Post("User/TakeOver/Run", Run);
    }

    private static object IssuePassword(Call call)
    {
        var user = call.Player.Payload(UserPart.None);
        // Issuing again overwrites salt and hash, so an earlier password stops working.
        user["Password"] = call.Player.State<TakeOverPassword>().Issue();
        return new { User = user };
    }

    private static object Run(Call call)
    {
        var target = Unlock(call);
        // Leaves an empty hash, which no 32-byte hash equals, so the password cannot run twice.
        target.State<TakeOverPassword>().Revoke();

        // The caller's own account is displaced too: that is how a client that missed this answer learns that it took effect.
        Displace(call.Player);
        // Must precede BindTo, because it displaces the device still bound to the target.
        Displace(target);
        target.BindTo(call.Identity.Uuid);
        return IdentityAfter(call, target);
    }

    private static Player Unlock(Call call)
    {
        // A missing, non-numeric or unknown id becomes null and gets the same refusal as a wrong
        // password.
        var target = int.TryParse(call.Form.Text("UserId"), out var id) ? call.World.Find(id) : null;
        var password = call.Form.Text("Password").Trim();
        Refusal.Unless(
            target is not null && target.State<TakeOverPassword>().Accepts(password),
            ErrorCode.WrongCredentials,
            "ユーザーIDまたはパスワードが正しくありません。");
        Refusal.Unless(target != call.Player, ErrorCode.TakeOverOfOwnAccount, "この端末でプレイ中のデータは引き継げません。");
        return target;
    }

    private static void Displace(Player player)
    {
        if (player.Uuid is { } uuid)
        {
            player.Account.Displace(uuid);
            player.BindTo(null);
        }
    }

    private static object IdentityAfter(Call call, Player target) =>
        new { UserId = target.Id.ToString(), call.Identity.Uuid, UidHash = call.Identity.Hash };
}
