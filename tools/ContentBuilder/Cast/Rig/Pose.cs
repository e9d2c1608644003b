namespace Korvan.ContentBuilder.Cast;

/// <summary>What a figure is doing. The first five are the battle motions, numbered as in their sprites' names.</summary>
public enum Motion
{
    Stand = 1,
    Walk,
    WindUp,
    Strike,
    Hurt,
    Portrait,
    Flourish,
}

/// <summary>The body in one motion. A leg is the degrees at hip and knee: 0 hangs straight down, positive swings forwards.</summary>
public sealed record Stance(float Lean, float Tilt, float Step, float Lift, float Wind, float[] Near, float[] Far, string Expression);

/// <summary>The arms in one motion: degrees at shoulder and elbow, then of the held thing, clockwise from upright.</summary>
public sealed record Arms(float[] Near, float[] Far, string? Effect = null);

/// <summary>The face parts of one expression; eyes and mouth default to the character's own.</summary>
public sealed record Expression(string Brows, string? Eyes = null, string? Mouth = null, string? Mark = null, bool Winks = false);

/// <summary>content/cast/poses.json.</summary>
public sealed record PoseBook(
    Dictionary<Motion, Stance> Stances,
    Dictionary<string, Stance> Flourishes,
    Dictionary<string, Dictionary<Motion, Arms>> Grips,
    Dictionary<string, Expression> Expressions);

/// <summary>A whole pose.</summary>
public sealed record Pose(Motion Motion, Stance Stance, Arms Arms, Expression Expression);
