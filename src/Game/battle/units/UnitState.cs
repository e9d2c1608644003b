namespace Korvan;

/// <summary>What a unit is doing. The snapshot stores the numbers.</summary>
public enum UnitState
{
    STATE_WAIT,
    STATE_WALK,
    STATE_ATTACK_BEFORE,
    STATE_ATTACK,
    STATE_ATTACK_AFTER,
    STATE_KNOCK_BACK,
    STATE_DEAD,
}
