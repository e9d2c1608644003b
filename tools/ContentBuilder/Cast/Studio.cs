/*
 * Loads the cast's drawings, poses and roster once, then composes a new sketch for each request.
 * Heroines go through PoseOf, HeroineRig and NewSketch, while enemies and stills go through
 * CreatureRig with the roster's palette alone. In each picture the order of the calls is the
 * stacking order: shadow or backdrop first, then the figure, then the effects in front of her.
 */
using System.Numerics;
using System.Text.Json;
using static Korvan.ContentBuilder.Cast.Warps;

namespace Korvan.ContentBuilder.Cast;

/// <summary>Where a picture puts a heroine: her size, and the point of the canvas at which her face is.</summary>
public sealed record Framing(float Scale, float FaceX, float FaceY)
{
    /// <summary>A part of effects.svg that fills the canvas behind her.</summary>
    public string? Backdrop { get; init; }

    /// <summary>Whether a rare unit gets her aura and sparkles.</summary>
    public bool IsShowy { get; init; }
}

/// <summary>Holds the cast's sources and makes sketches from them.</summary>
public sealed class Studio
{
    private const string Effects = "effects";
    /// <summary>
    /// A straight battle figure has her face 299.44 above the ground, which this brings to about
    /// 111 on the canvas.
    /// </summary>
    private const float SpriteScale = 0.37f;

    /// <summary>
    /// A constructor parameter without a default must be present in the JSON. Leaving it out raises
    /// an error instead of yielding null or 0.
    /// </summary>
    private static readonly JsonSerializerOptions Strict = new(JsonSerializerDefaults.Web) { RespectRequiredConstructorParameters = true };

    private readonly PartLibrary _parts;
    private readonly PoseBook _poses;

    public Studio(Sources sources)
    {
        var files = sources.Files("cast").Where(file => file.Name != "README").ToList();
        _parts = new PartLibrary(files.Where(file => file.Relative.EndsWith(".svg")));
        _poses = Read<PoseBook>(files.Single(file => file.Relative == "poses.json"));
        Roster = Read<Roster>(files.Single(file => file.Relative == "roster.json"));
        // File names are hashed along with their texts, so renaming a part changes the fingerprint
        // too.
        Fingerprint = Hashing.Key([sources.CodeFingerprint("Cast"), .. files.Select(file => file.Relative + file.ReadText())]);
    }

    public Roster Roster { get; }

    /// <summary>Changes whenever any sketch might.</summary>
    public string Fingerprint { get; }

    public Sketch Sprite(Character character, Costume costume, Motion motion)
    {
        var pose = PoseOf(character, motion);
        var rig = new HeroineRig(_parts, character, costume, Proportions.Battle, pose);
        var (sketch, view) = (NewSketch(character, costume, motion), View(SpriteScale));
        // The shadow does not use the rig's frames, so it stays on the ground when a pose lifts or
        // leans her.
        sketch.Add(_parts[Effects, "shadow"], Matrix3x2.CreateScale(0.66f));
        rig.Draw(sketch, view);
        AddEffect(sketch, pose.Arms.Effect, rig.Trunk * view);
        return sketch;
    }

    public Sketch Portrait(Character character, Costume costume, Motion motion, Framing framing, string? expression = null)
    {
        var pose = PoseOf(character, motion, expression);
        var rig = new HeroineRig(_parts, character, costume, Proportions.Portrait, pose);
        var sketch = NewSketch(character, costume, motion);
        // Her face is first brought to the origin, then scaled and moved, so it lands on the
        // framing's point whatever the pose.
        var view = Matrix3x2.CreateTranslation(-rig.Face) * View(framing.Scale, framing.FaceX, framing.FaceY);
        // Zero switches off both thresholds below. Finery 3 gets motes only, 4 gets the aura
        // behind her as well. The trimmings still follow the costume's own finery.
        var finery = framing.IsShowy ? costume.Finery : 0;
        AddEffect(sketch, framing.Backdrop, Matrix3x2.Identity);
        AddEffect(sketch, finery >= 4 ? "aura" : null, rig.Trunk * view);
        rig.Draw(sketch, view);
        AddEffect(sketch, pose.Arms.Effect, rig.Trunk * view);
        AddEffect(sketch, finery >= 3 ? "motes" : null, rig.Trunk * view);
        return sketch;
    }

    public Sketch Sprite(Enemy enemy, Motion motion)
    {
        var sketch = new Sketch(new Palette(Roster.Palette), motion.ToString());
        // Shadow is a percentage of the part's width: 50 gives a scale of 0.5, while the height
        // stays at 0.7.
        sketch.Add(_parts[Effects, "shadow"], Matrix3x2.CreateScale(enemy.Shadow / 100, 0.7f));
        CreatureRig.Draw(sketch, _parts, $"enemies/{enemy.Art}", View(enemy.Scale), motion, enemy.Bounce);
        return sketch;
    }

    public Sketch Still(string file, Matrix3x2 view, string tag = nameof(Motion.Stand))
    {
        var sketch = new Sketch(new Palette(Roster.Palette), tag);
        // Motion and bounce keep their defaults, so nothing squashes or leans, but a layer still
        // turns by the first number of its data-swing.
        CreatureRig.Draw(sketch, _parts, file, view);
        return sketch;
    }

    private static T Read<T>(SourceFile file)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(file.ReadText(), Strict) ?? throw new JsonException("the file is empty");
        }
        catch (JsonException exception)
        {
            // LineNumber counts from zero, so an error on the third line arrives as 2 and is
            // reported as 3.
            throw new ContentException($"{file.Origin}({exception.LineNumber + 1})", exception.Message);
        }
    }

    private Sketch NewSketch(Character character, Costume costume, Motion motion) =>
        new(new Palette(Roster.Palette, character.Palette, costume.Palette), motion.ToString(), costume.Finery.ToString());

    private Pose PoseOf(Character character, Motion motion, string? expression = null)
    {
        // A flourish takes its stance from the character but its arms from her grip; a portrait
        // does the reverse. A key missing from the pose book throws.
        var stance = motion == Motion.Flourish ? _poses.Flourishes[character.Flourish] : _poses.Stances[motion];
        var arms = motion == Motion.Portrait ? character.Portrait : _poses.Grips[character.Grip][motion];
        return new Pose(motion, stance, arms, _poses.Expressions[expression ?? stance.Expression]);
    }

    private void AddEffect(Sketch sketch, string? id, Matrix3x2 transform)
    {
        if (id is not null)
        {
            sketch.Add(_parts[Effects, id], transform);
        }
    }
}
