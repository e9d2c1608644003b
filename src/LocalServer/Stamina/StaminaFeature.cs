/*
 * Builds a gauge from the player's saved state at each access. Building it heals the points due
 * and writes them to that state, so even a payload that only reads them may change the save.
 */
namespace Korvan.LocalServer;

/// <summary>Stamina, whose maximum grows with the units' levels, and guild battle points.</summary>
internal static class StaminaFeature
{
    private const int FirstStaminaMax = 50;
    private const int LastStaminaMax = 150;
    private const int LevelsPerStamina = 10;
    private const int BattlePointMax = 5;

    extension(Player player)
    {
        // A level sum of 237 gives 50 + 23 = 73, as the division drops the rest; from 1000 on the
        // maximum stays 150. After 12 minutes below it, two points return and two minutes count
        // towards the next.
        public Gauge Stamina => new(
            player.State<Gauges>().Stamina,
            "スタミナ",
            Math.Min(LastStaminaMax, FirstStaminaMax + (player.Units.LevelSum / LevelsPerStamina)),
            TimeSpan.FromMinutes(5),
            player.Now);

        public Gauge BattlePoints => new(player.State<Gauges>().BattlePoints, "BP", BattlePointMax, TimeSpan.FromMinutes(30), player.Now);
    }

    public static void Register(GameSetup game)
    {
        game.Provide(UserPart.CalcStaminaMax, player => player.Stamina.Max);
        game.Provide(UserPart.UserAttribute, player =>
            new { Stamina = player.Stamina.Value, player.Stamina.LastHealTime, CalcStaminaMax = player.Stamina.Max });
        game.Provide(UserPart.GuildBattlePoint, player =>
            new { Point = player.BattlePoints.Value, PointMax = player.BattlePoints.Max, player.BattlePoints.LastHealTime });
    }

    [Saved("gauges")]
    private sealed class Gauges
    {
        /// <summary>
        /// With no value yet the gauge counts as full, and its first access stores the maximum of
        /// that moment.
        /// </summary>
        public GaugeState Stamina { get; init; } = new();

        public GaugeState BattlePoints { get; init; } = new();
    }
}
