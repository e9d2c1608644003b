/*
 * Registers the endpoints for login, for reading the player's record and for storing a device
 * token, and stamps a new account with its creation time. The handlers change the Account state of
 * the calling player and answer with a payload of that player, cut down to what each call needs.
 */
namespace Korvan.LocalServer;

/// <summary>Login and the player's whole record.</summary>
internal static class AccountFeature
{
    extension(Player player)
    {
        public Account Account => player.State<Account>();
    }

    public static void Register(GameSetup game)
    {
        game.Post("Login", Login, Access.SignUp);
        game.Get("User", call => new { User = call.Player.Payload() });
        game.Post("User/DeviceToken", SetDeviceToken);
        game.AddToAnswer("Login", "ClockNotice", call => PlayerClock.Standing(call.Player));
        game.On<AccountCreated>((player, _) => player.Account.CreatedAt = player.Now);
        AccountIds.Register(game);
    }

    private static object Login(Call call)
    {
        var account = call.Player.Account;
        // Worked out before LastLoginAt is overwritten below. An account that never logged in
        // counts as first today, so its LoginDays goes from 0 to 1.
        var isFirstToday = account.LastLoginAt is not { } last || Calendar.HasDayTurned(last, call.Now);
        account.LoginDays += isFirstToday ? 1 : 0;
        account.LastLoginAt = call.Now;
        account.DeviceType = int.TryParse(call.Identity.DeviceType, out var deviceType) ? deviceType : 0;
        // Raised before the payload is built, so that changes made by its handlers can show in the
        // answer.
        call.Player.Raise(new LoggedIn(isFirstToday));
        return new { User = call.Player.Payload(UserPart.Presents), RankingResult = "" };
    }

    private static object SetDeviceToken(Call call)
    {
        call.Player.Account.DeviceToken = call.Form.Text("DeviceToken", maxLength: 4096);
        return new { User = call.Player.Payload(UserPart.None) };
    }
}
