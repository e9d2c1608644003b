/*
 * Puts a new unit under its lane's node, sorts that lane's children and sets the position. Without
 * a given position, it starts at its side's end of the field.
 */
using Korvan.AppBattle.Configs;

namespace Korvan.AppBattle.Units;

/// <summary>Gives a new object its lane and its starting place.</summary>
public sealed class UnitInstancePlacer(IReadOnlyList<Node> unitParents, Node bastionParent)
{
    private static readonly string[] StructureNames = ["EnemyPoint", "BasePoint", "Wall"];

    /// <param name="fix">How much further from the right end enemies start, to come out in front of their base.</param>
    public void Place(UnitBase unit, int fix)
    {
        unit.Init();
        Place(unit, new Vector2(StartX(unit, fix), UnitConfig.UnitFootPosition));
    }

    public void Place(UnitBase unit, Vector2 position)
    {
        // Ordinary units take the lanes in turn: with three lanes, indexes 1, 2, 3 go to lanes 1,
        // 2, 0.
        var lane = unit.unitData.IsBoss ? unitParents[0] : unit.IsUnit ? unitParents[unit.Index % unitParents.Count] : bastionParent;
        unit.FieldObject.SetParent(lane);
        unit.FieldObject.Scale = Vector2.One;
        OrderForDrawing(lane);
        unit.Init();
        unit.Position = position;
    }

    private static float StartX(UnitBase unit, int fix)
    {
        // On a field of 1000 with width 100, body 40 and fix 20, an enemy structure starts at 930,
        // a boss at 930 and an ordinary enemy at 890. Structures are matched before bosses, so fix
        // never moves them.
        var (fieldEnd, width, body) = (BattleDataController.Instance.StageSize, unit.Node.Rect.Width, unit.unitData.Width);
        return unit switch
        {
            { unitData.IsAlly: true, IsUnit: true } => 0,
            { unitData.IsAlly: true } => UnitConfig.AllyDefenseLinePosition - width * 0.5f,
            { IsUnit: false } => fieldEnd - ((width - body) * 0.5f + body),
            { unitData.IsBoss: true } => fieldEnd - (width * 0.5f + fix),
            _ => fieldEnd - (width * 0.5f + body + fix),
        };
    }

    /// <summary>
    /// Structures get the lowest sibling indexes, then names decide, character by character. The
    /// list is completed first because setting an index may reorder the children being read.
    /// </summary>
    private static void OrderForDrawing(Node lane) => lane.Children
        .OrderByDescending(child => StructureNames.Any(child.Name.Contains))
        .ThenBy(child => child.Name, StringComparer.Ordinal)
        .ToList()
        .ForEach((child, index) => child.SiblingIndex = index);
}
