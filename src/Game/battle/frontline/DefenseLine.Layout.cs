namespace Korvan;

public sealed partial class DefenseLine
{
    public const string AllyTemplate = "Prefabs/Battle/AllyLine";
    public const string EnemyTemplate = "Prefabs/Battle/EnemyLine";

    private const float Width = 40;

    [Template(AllyTemplate)]
    private Node AllyLayout() => Line("ally_line");

    [Template(EnemyTemplate)]
    private Node EnemyLayout() => Line("enemy_line");

    // The picture's pivot is at the back of the road, and its chalk line runs forward across the lanes.
    private static Node Line(string picture)
    {
        var sprite = Kit.BuiltInSprite($"battle/field/{picture}");
        return Ui.Node("Line", Ui.Image("Picture", sprite).Untouchable().Standing(sprite)).Size(Width, 0);
    }
}
