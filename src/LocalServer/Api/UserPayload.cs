namespace Korvan.LocalServer;

/// <summary>The parts of the "User" record, named as their JSON keys.</summary>
[Flags]
internal enum UserPart
{
    None = 0,
    CalcStaminaMax = 1 << 0,
    Wallet = 1 << 1,
    UserAttribute = 1 << 2,
    GuildBattlePoint = 1 << 3,
    Battle = 1 << 4,
    HomeUnit = 1 << 5,
    Profile = 1 << 6,
    Presents = 1 << 7,
    Items = 1 << 8,
    ExpItems = 1 << 9,
    SkillGrowItems = 1 << 10,
    Teams = 1 << 11,
    Units = 1 << 12,
    EventPoints = 1 << 13,
    Stages = 1 << 14,
    UnitActiveSkills = 1 << 15,
    UnitPassiveSkills = 1 << 16,
    GachaTickets = 1 << 17,
    GuildBattleTeam = 1 << 18,
    Titles = 1 << 19,
    GuildBattleRankMatchOrbs = 1 << 20,
    ScoutTickets = 1 << 21,
    GachaPoints = 1 << 22,
    UnitsAndSkills = Units | UnitActiveSkills | UnitPassiveSkills,
    All = ~0,
}

/// <summary>Builds the "User" record of an answer. Each part is always sent whole, since the client replaces its lists.</summary>
internal static class UserPayload
{
    extension(Player player)
    {
        /// <summary>The player's own record. It holds their credentials, so never send it to anyone else.</summary>
        public Dictionary<string, object?> Payload(UserPart parts = UserPart.All)
        {
            var account = player.Account;
            var user = player.PublicPayload(parts);
            user["Uuid"] = player.Uuid;
            user["UidHash"] = Identity.HashOf(player.Uuid ?? "", player.World.Game.Options.CheckSalt);
            user["Password"] = "";
            user["DeviceToken"] = account.DeviceToken;
            user["DeviceType"] = account.DeviceType;
            user["Status"] = 1;

            // The time at which the player's clock stands: the test date unless that lies behind the latest counted, and the latest
            // counted while the server's clock lies behind it, so that the game's clock stands with it and counts no stamina ahead.
            user["FakeTime"] = account.FakeTime is null && !PlayerClock.IsHeld(player) ? "" : Calendar.Format(player.Now);
            return user;
        }

        /// <summary>The record as another player may see it.</summary>
        public Dictionary<string, object?> PublicPayload(UserPart parts)
        {
            var user = new Dictionary<string, object?>
            {
                ["UserId"] = player.Id.ToString(),
                ["FriendId"] = player.FriendId,
                ["CreatedAt"] = player.Account.CreatedAt,
            };
            foreach (var (part, provide) in player.World.Game.Setup.UserParts)
            {
                if (parts.HasFlag(part) && provide(player) is { } value)
                {
                    user[part.ToString()] = value;
                }
            }

            return user;
        }
    }
}
