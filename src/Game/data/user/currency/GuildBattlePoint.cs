/*
 * Exposes the inherited HealBase counters as guild battle points and fills them from server
 * answers; the instance and its values survive the title scene.
 */
namespace Korvan.Domain.User;

/// <summary>The points that guild battles cost.</summary>
public sealed class GuildBattlePoint : HealBase
{
    /// <summary>
    /// After 4000 seconds, CalculationHealTime grants floor(4000 / 1800) = 2 points.
    /// </summary>
    public const float HealInterval_Second = 1800;

    public static GuildBattlePoint Instance => UserDataStore.Kept<GuildBattlePoint>();

    public ReactiveProperty<int> Point => Current;

    public ReactiveProperty<int> PointMax => Maximum;

    public override float HealInterval => HealInterval_Second;

    public void ReflectionResponseDate(UserApiResponseGuildBattlePoint? points)
    {
        if (points is not null)
        {
            Reflect(points.Point, points.PointMax, points.LastHealTime);
        }
    }

    public bool IsMaxBattlePoint() => IsFull;
}
