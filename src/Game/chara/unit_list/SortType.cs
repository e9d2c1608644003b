namespace Korvan.Team;

/// <summary>What the list of owned units is sorted by. The numbers are stored in the preferences.</summary>
public enum SortType
{
    キャラ = 0,
    レベル = 1,
    出撃pt = 2,
    入手順 = 3,
    レア度 = 4,
    体力 = 5,
    防御力 = 6,
    攻撃力 = 7,
    攻撃速度 = 8,
    移動速度 = 9,
    射程距離 = 10,
    Dps = 11,
}
