namespace Korvan;

/// <summary>Which pictures a unit shows. The snapshot stores the numbers.</summary>
public enum UnitAnimationState
{
    ANIME_WAIT,
    ANIME_WALK,
    ANIME_ATTACK_BEFORE,
    ANIME_ATTACK,
    ANIME_DAMAGE,
}
