namespace Korvan.AppBattle.Units;

/// <summary>A side of the battle. A guild battle's opponent is the enemy.</summary>
public enum Affiliation
{
    Ally,
    Enemy,
}
