/*
 * Offers a Clear that changes nothing, however often it is called.
 */
namespace Korvan.Common.Effect;

public static class EffectSystem
{
    public static void Clear()
    {
    }
}
