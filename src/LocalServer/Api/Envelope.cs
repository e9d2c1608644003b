/*
 * Builds the JSON object around each answer: result code, message, server time, content versions,
 * badges and the endpoint's data. Both Success forms and Failure go through Write and differ in
 * the clock they use and in how a flag is decided. Flags are asked for only while the envelope is
 * built, after the endpoint has run, so they reflect what it changed.
 */
using System.Text.Json;

namespace Korvan.LocalServer;

/// <summary>The menu badges and subscription flags of every answer; see <see cref="GameSetup.Flag"/>.</summary>
internal enum EnvelopeFlag
{
    MissionBadge,
    GalleryBadge,
    FriendBadge,
    PanelMissionBadge,
    RankMatchBadge,
    FreeGachaBadge,
    CanUseHealStaminaOnceDay,
    IsSubscription,
    AlreadyUseHealStaminaOnceDay,
}

/// <summary>Writes the JSON object that wraps every answer of the API.</summary>
internal static class Envelope
{
    /// <summary>
    /// Without a recognised player every flag is false, and the setup is not asked.
    /// </summary>
    public static string Success(World world, Player? player, object data) =>
        Write(world.Game, 200, "OK", world.Now, data, flag =>
            player is not null && world.Game.Setup.IsSet(flag, player));

    /// <summary>A success that no request produced, and so has nothing to carry.</summary>
    public static string Success(Game game) => Write(game, 200, "OK", game.Now, null, _ => false);

    /// <summary>
    /// The code travels in the body, as ApiHost sets no HTTP status for a failure. The time is the
    /// game's, not the player's, since no world is at hand here.
    /// </summary>
    public static string Failure(Game game, int code, string message) => Write(game, code, message, game.Now, null, _ => false);

    /// <summary>
    /// A new EnvelopeFlag reaches the client only once a property here asks for it.
    /// </summary>
    private static string Write(Game game, int code, string message, DateTime now, object? data, Func<EnvelopeFlag, bool> isSet)
    {
        // Property names are the JSON contract with the client. MasterVersionSum adds up the
        // version of each table as Faults reports it: two tables at 3 and 5 give 8, and raising
        // either one changes the sum.
        var envelope = new
        {
            Message = message,
            Code = code,
            ServerTime = now,
            MasterVersionSum = game.Content.Versions.Tables.Keys.Sum(game.Faults.TableVersion),
            game.Faults.AssetBundleVersion,
            game.Content.Versions.AdvAssetBundleVersion,
            Telop = new { Maintenance = new { Message = game.Faults.Ticker } },
            Badge = new
            {
                IsShowMissionBadge = isSet(EnvelopeFlag.MissionBadge),
                IsShowGalleryBadge = isSet(EnvelopeFlag.GalleryBadge),
                IsShowFriendBadge = isSet(EnvelopeFlag.FriendBadge),
                IsShowPanelMissionBadge = isSet(EnvelopeFlag.PanelMissionBadge),
                IsShowRankMatchBadge = isSet(EnvelopeFlag.RankMatchBadge),
                IsShowFreeGachaBadge = isSet(EnvelopeFlag.FreeGachaBadge),
            },
            CanUseHealStaminaOnceDay = isSet(EnvelopeFlag.CanUseHealStaminaOnceDay),
            IsSubscription = isSet(EnvelopeFlag.IsSubscription),
            AlreadyUseHealStaminaOnceDay = isSet(EnvelopeFlag.AlreadyUseHealStaminaOnceDay),
            Data = data,
        };
        return JsonSerializer.Serialize(envelope, Json.Answer);
    }
}
