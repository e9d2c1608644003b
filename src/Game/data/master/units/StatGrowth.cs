namespace Korvan.Domain.MasterModel;

/// <summary>The one formula by which hit points and attack grow with level.</summary>
internal static class StatGrowth
{
    // Single precision throughout: in double, 0.7f x 10 would floor to 6 where players and the server see 7.
    public static float Grow(float baseValue, float perLevel, int levels) => baseValue + (int)MathF.Floor(perLevel * levels);
}
