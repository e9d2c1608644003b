/*
 * Tells the two sides of a battle apart; Ally is zero and thus the default value.
 */
namespace Korvan.AppBattle.Units;

public enum Affiliation { Ally, Enemy }
