/*
 * Builds one clothed, posed figure out of library parts and adds it to a sketch. The frames chain
 * upwards from the ground: Pelvis sets the hips above the deeper foot, Trunk leans about the hips,
 * and Head tilts about the base of the neck. Legs hang from Pelvis and arms from Trunk. In a
 * matrix product the leftmost factor acts first, so the caller's view comes last. Draw adds parts
 * from back to front, so the order of its calls matters.
 */
using System.Numerics;
using static Korvan.ContentBuilder.Cast.Warps;

namespace Korvan.ContentBuilder.Cast;

/// <summary>Dresses and poses a unit. She faces right, so her near side is on the left of the picture.</summary>
public sealed class HeroineRig(PartLibrary parts, Character character, Costume costume, Proportions build, Pose pose)
{
    /// <summary>
    /// Side values are multiplied into offsets and mirror scales, so they must stay -1 and 1.
    /// </summary>
    private const int Near = -1;
    private const int Far = 1;
    /// <summary>
    /// Elbow, Grip, Knee and Sole are distances down an unstretched limb. Bend applies the stretch,
    /// so the battle elbow lies at 52 * 0.8 = 41.6.
    /// </summary>
    private const float Elbow = 52;
    private const float Grip = 108;
    private const float Knee = 104;
    private const float Sole = 212;
    private const float FaceAboveNeck = 104;
    /// <summary>
    /// Shifts both eyes the same way, to -42 + 5 = -37 and 42 + 5 = 47.
    /// </summary>
    private const float FaceTurn = 5;

    /// <summary>
    /// Shoulder and Hip are measured from the base of the neck, Eye and Mouth from the middle of
    /// the face.
    /// </summary>
    private static readonly Vector2 Shoulder = new(33, 18);
    private static readonly Vector2 Hip = new(16, 112);
    private static readonly Vector2 Eye = new(42, 31);
    private static readonly Vector2 Mouth = new(5, 72);

    private readonly string _hair = $"hair/{character.Hair}";
    private readonly string _outfit = $"outfits/{character.Outfit}";
    private readonly string _weapon = $"weapons/{character.Weapon}";

    /// <summary>Where the middle of her face is when the origin is on the ground between her feet.</summary>
    public Vector2 Face => Head.Translation;

    /// <summary>From the base of her neck to the ground, for whatever is drawn around her.</summary>
    public Matrix3x2 Trunk => Move(0, -Hip.Y * build.Body.Y) * Turn(pose.Stance.Lean) * Pelvis;

    /// <summary>
    /// The deeper foot sets the height, so it rests on y = 0 when Lift is 0. Straight battle legs
    /// put the hips 212 * 0.54 = 114.48 up.
    /// </summary>
    private Matrix3x2 Pelvis => Move(pose.Stance.Step, -pose.Stance.Lift - Math.Max(FootDepth(Near), FootDepth(Far)));

    private Matrix3x2 Head => Move(0, -FaceAboveNeck) * Matrix3x2.CreateScale(build.Head) * Turn(pose.Stance.Tilt) * Trunk;

    public void Draw(Sketch sketch, Matrix3x2 view)
    {
        // Trunk leaves out build.Body, because the head and arms also hang from it and have
        // stretches of their own.
        var body = Matrix3x2.CreateScale(build.Body) * Trunk * view;
        var head = Head * view;
        var hanging = Sway(pose.Stance.Wind, root: -20).Then(head);
        sketch.Add(parts[_hair, "back"], hanging);
        sketch.Add(parts[_outfit, "back"], Sway(1.4f * pose.Stance.Wind, root: 0).Then(body));
        // Legs skip Trunk, so leaning does not drag the feet along.
        sketch.Add(parts[_outfit, "leg"], Leg(Far).Then(Pelvis * view));
        sketch.Add(parts[_outfit, "leg"], Leg(Near).Then(Pelvis * view));
        sketch.Add(parts[_outfit, "body"], Sway(pose.Stance.Wind, root: 60).Then(body));
        DrawFace(sketch, head);
        sketch.Add(parts[_hair, "front"], hanging);
        DrawPair(sketch, $"brow-{pose.Expression.Brows}", head);
        sketch.Add(parts["headgear", costume.Headgear], head);
        if (pose.Expression.Mark is { } mark)
        {
            sketch.Add(parts.Shared($"mark-{mark}"), head);
        }

        DrawArm(sketch, Far, Trunk * view);
        DrawArm(sketch, Near, Trunk * view);
    }

    // The far side of a turned face looks a little narrower.
    private static Matrix3x2 EyeSocket(int side) =>
        Matrix3x2.CreateScale(side == Far ? 0.95f : 1.03f, 1.03f) * Move(side * Eye.X + FaceTurn, Eye.Y);

    private float FootDepth(int side) => Leg(side)(new Vector2(0, Sole)).Y;

    private Warp Leg(int side)
    {
        var angles = side == Near ? pose.Stance.Near : pose.Stance.Far;
        // The bend must come before the turn, as it works on a limb that hangs straight down from
        // the origin.
        return Bend(build.Leg, Knee, angles[1]).Then(Turn(-angles[0]) * Move(side * Hip.X * build.Body.X, 0));
    }

    private void DrawPair(Sketch sketch, string id, Matrix3x2 head)
    {
        // Brows are mirrored before they are placed, so the socket's offset is not flipped as
        // well.
        sketch.Add(parts.Shared(id), Matrix3x2.CreateScale(Near, 1) * EyeSocket(Near) * head);
        sketch.Add(parts.Shared(id), EyeSocket(Far) * head);
    }

    private void DrawFace(Sketch sketch, Matrix3x2 head)
    {
        var eyes = pose.Expression.Eyes ?? character.Eyes;
        sketch.Add(parts.Shared("head"), head);
        DrawEye(sketch, eyes, Near, head);
        DrawEye(sketch, pose.Expression.Winks ? "happy" : eyes, Far, head);
        sketch.Add(parts.Shared($"mouth-{pose.Expression.Mouth ?? character.Mouth}"), Move(Mouth.X, Mouth.Y) * head);
    }

    private void DrawEye(Sketch sketch, string kind, int side, Matrix3x2 head)
    {
        var eye = parts.Shared($"eye-{kind}");
        sketch.Add(eye, Matrix3x2.CreateScale(side, 1) * EyeSocket(side) * head);

        // Only an open eye holds an iris. Its shine is not mirrored, since both eyes catch the same light.
        if (eye[0].Inlays.Count > 0)
        {
            sketch.Add(parts.Shared("eye-shine"), EyeSocket(side) * head);
        }
    }

    private void DrawArm(Sketch sketch, int side, Matrix3x2 trunk)
    {
        var angles = side == Near ? pose.Arms.Near : pose.Arms.Far;
        var shoulder = Shoulder * build.Body;
        var arm = Bend(build.Arm, Elbow, angles[1]).Then(Turn(-angles[0]) * Move(side * shoulder.X, shoulder.Y));
        // Only the position of the grip is taken from the arm, so the held thing keeps its own
        // angle and follows just the trunk.
        var grip = Matrix3x2.CreateTranslation(arm(new Vector2(0, Grip))) * trunk;
        var holding = Matrix3x2.CreateScale(build.Weapon) * Turn(angles.ElementAtOrDefault(2)) * grip;
        var held = parts.Optional(_weapon, side == Near ? "near" : "far");
        var hand = Matrix3x2.CreateScale(build.Arm.X) * Turn(-angles[0] - angles[1]) * grip;
        sketch.Add(parts[_outfit, "arm"], arm.Then(trunk));
        sketch.Add(held, holding);
        // The hand is added after the weapon so that its fingers close over it.
        sketch.Add(parts.Shared(held.Count > 0 ? "hand" : "open-hand"), hand);
        if (side == Far)
        {
            sketch.Add(parts.Optional(_weapon, "shield"), holding);
        }
    }
}
