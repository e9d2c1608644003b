using System.Numerics;
using static Korvan.ContentBuilder.Cast.Warps;

namespace Korvan.ContentBuilder.Cast;

/// <summary>Poses whatever is drawn whole in one file: it squashes and leans, and each layer swings about its own pivot.</summary>
public static class CreatureRig
{
    // Creatures face left. Heavier ones take a smaller share of this through their bounce.
    private static readonly Dictionary<Motion, (float Squash, float Lean, float Step, float Lift)> Moves = new()
    {
        [Motion.Walk] = (-0.05f, -4, 0, 12),
        [Motion.WindUp] = (0.1f, 10, 12, 0),
        [Motion.Strike] = (-0.06f, -14, -26, 8),
        [Motion.Hurt] = (0.04f, 20, 8, 18),
    };

    public static void Draw(Sketch sketch, PartLibrary parts, string file, Matrix3x2 view, Motion motion = Motion.Stand, float bounce = 0)
    {
        var (squash, lean, step, lift) = Moves.GetValueOrDefault(motion);
        var squashed = Matrix3x2.CreateScale(1 + squash * bounce, 1 - squash * bounce);
        var body = squashed * Turn(lean * bounce) * Move(step, -lift * bounce) * view;
        foreach (var (element, shapes) in parts.Layers(file))
        {
            var pivot = SvgText.Numbers(element, "data-pivot") is [var x, var y] ? new Vector2(x, y) : default;
            var swing = SvgText.Numbers(element, "data-swing").ElementAtOrDefault(motion - Motion.Stand);
            sketch.Add(shapes, Turn(swing, pivot) * body);
        }
    }
}
