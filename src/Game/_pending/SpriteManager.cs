/*
 * Both lookups return null, so callers must be able to go on without a sprite.
 */
namespace Korvan;

public static class SpriteManager
{
    public enum Atlas { None }

    public enum UnitMotion { Stand, Walk, AttackPreparation, Attack, KnockBack, All }

    public static Sprite? GetSprite(Atlas atlas, string spriteName, string atlasSuffix = "") => null;

    public static Sprite? GetCharaMotionNoSprite(int iUnitId, UnitMotion iMotion, bool iIsEnemy) => null;
}
