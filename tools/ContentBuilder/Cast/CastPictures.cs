/*
 * Lists the cast's pictures as assets and settles how each is framed, inked and addressed. Produce
 * gathers an Entry for each picture from the roster and the story's creatures, and each Entry
 * becomes an Asset under its address. A Shot fixes the canvas, framing and pen of a kind of
 * picture. The drawing itself stays in a lambda, so a sketch is drawn only when its Figure is
 * baked or measured. StoryFaces works from the same framings as the story pictures, so a changed
 * framing moves picture and face position together.
 */
using System.Numerics;
using SkiaSharp;
using static Korvan.ContentBuilder.Cast.Warps;

namespace Korvan.ContentBuilder.Cast;

/// <summary>Every picture of the heroines, the guide, the enemies and the bases, under the name that the game asks for.</summary>
public sealed class CastPictures : IProducer
{
    private const string Root = "sprites/02_update/";
    private const string Guide = "pindle";

    private static readonly Motion[] BattleMotions = [Motion.Stand, Motion.Walk, Motion.WindUp, Motion.Strike, Motion.Hurt];
    private static readonly string[] StoryExpressions = ["normal", "smile", "angry", "sad", "surprised", "shy"];
    private static readonly string[] TutorialExpressions = ["normal", "smile", "wink", "surprised"];

    private static readonly Matrix3x2 GuideFigure = View(1.25f, 270, 290);
    private static readonly Matrix3x2 GuideFace = View(0.72f, 80, 116);

    /// <summary>
    /// Figure takes the art onto the Story canvas, and Face takes it onto the Face canvas. In
    /// glaciera's figure the mirror is applied after the view and turns about x = 280, half the
    /// width of the Story canvas, so a point at x = 320 lands at 240.
    /// </summary>
    private static readonly (string Key, string Art, Matrix3x2 Figure, Matrix3x2 Face)[] SpeakingBosses =
    [
        ("oldbaum", "treant", View(1.3f, 280, 620), View(0.8f, 80, 250)),
        // Story figures face right, and the dragon is drawn in profile to the left. She stands back in her picture, so that her head,
        // which she holds forward, keeps out of the middle of the stage.
        ("glaciera", "dragon", View(0.84f, 320, 590) * Matrix3x2.CreateScale(-1, 1, new Vector2(280, 0)), View(0.85f, 174, 370)),
        ("nox", "nox", View(1.14f, 300, 600), View(1, 84, 430)),
    ];

    /// <summary>
    /// Sizes are in canvas units and Density is the number of pixels for each, so this icon of 104
    /// units is baked 312 pixels wide.
    /// </summary>
    private static readonly Shot Icon = new(new(104, 104), new(0.56f, 51, 53), Pen.Icon, Corner: 12, Density: 3);
    private static readonly Shot Face = new(new(160, 160), new(0.84f, 79, 84), Pen.Sprite, Corner: 16);
    private static readonly Shot BustUp = new(new(560, 600), new(1.24f, 280, 224) { IsShowy = true }, Pen.Portrait);
    /// <summary>
    /// Takes its canvas and face position from BustUp, so a change there also moves the story
    /// figures and the result of StoryFaces. Static fields are set in the order in which they are
    /// written, so BustUp has to stand above this line.
    /// </summary>
    private static readonly Shot Story = BustUp with { Framing = BustUp.Framing with { IsShowy = false } };
    private static readonly Shot FullFigure = new(new(640, 640), new(1.08f, 320, 206) { IsShowy = true }, Pen.Portrait);
    private static readonly Shot CutIn = new(new(760, 560), new(1.26f, 340, 236) { IsShowy = true }, Pen.Portrait);
    private static readonly Shot Card = new(new(200, 280), new(0.8f, 100, 116) { Backdrop = "card" }, Pen.Sprite, Corner: 14);

    public IEnumerable<Asset> Produce(Sources sources)
    {
        var studio = new Studio(sources);
        IEnumerable<Entry> entries =
        [
            .. studio.Roster.Characters.SelectMany(character => character.Units.SelectMany(unit => OfUnit(studio, character, unit))),
            .. studio.Roster.Characters.SelectMany(character => OfCharacter(studio, character)),
            .. studio.Roster.Enemies.SelectMany(enemy => OfEnemy(studio, enemy)),
            .. studio.Roster.Bases.Select(each => OfBase(studio, each.Key, each.Value)),
            .. OfStoryCreatures(studio),
        ];
        return entries.Select(entry => entry.ToAsset(studio.Fingerprint));
    }

    private static IEnumerable<Entry> OfUnit(Studio studio, Character character, Costume unit) =>
    [
        .. BattleMotions.Select(motion => Sprite("01_unit", unit.Id, motion, () => studio.Sprite(character, unit, motion))),
        Icon.Of($"01_chara_icon/chara_icon_{character.Id}_1@icon_chara_{unit.Id}", studio, character, unit, Motion.Stand),
        BustUp.Of($"chara_bust_up/chara_bust_up_{unit.Id}", studio, character, unit, Motion.Portrait),
        FullFigure.Of($"chara_bust_up_new/chara_bust_up_new_{unit.Id}", studio, character, unit, Motion.Flourish),
        CutIn.Of($"08_skill/chara_cutin/skill_chara_{unit.Id}", studio, character, unit, Motion.Strike, "bold"),
    ];

    private static IEnumerable<Entry> OfCharacter(Studio studio, Character character)
    {
        // The first costume stands for the character in the gallery and the story, so a character
        // without units throws here.
        var (key, unit) = (character.Key, character.Units[0]);
        yield return Card.Of($"group_slot/group_slot@gallery_chara_list_{character.Id}", studio, character, unit, Motion.Portrait);
        foreach (var expression in StoryExpressions)
        {
            yield return Story.Of($"story_chara/{key}@{key}_{expression}", studio, character, unit, Motion.Portrait, expression);
            yield return Face.Of($"story_chara/{key}@{key}_face_{expression}", studio, character, unit, Motion.Stand, expression);
        }
    }

    private static IEnumerable<Entry> OfEnemy(Studio studio, Enemy enemy) =>
        BattleMotions.Select(motion => Sprite("02_enemy_unit", enemy.Id, motion, () => studio.Sprite(enemy, motion)));

    /// <summary>
    /// The motion's number is part of the address, so renumbering the Motion enum would rename the
    /// sprites. Size stays unset, which trims each motion on its own; the pivot at the sketch's
    /// origin is what lines them up.
    /// </summary>
    private static Entry Sprite(string side, int id, Motion motion, Func<Sketch> draw) =>
        new($"{Root}04_chara_motion/{side}/chara_{id}@chara_{id}_{(int)motion}", new Figure("", draw, Pen.Sprite) { Density = 3 });

    private static Entry OfBase(Studio studio, int id, string art) =>
        new($"{Root}battle_base/battle_bg_{id}", new Figure("", () => studio.Still($"bases/{art}", Matrix3x2.Identity), Pen.Portrait));

    private static IEnumerable<Entry> OfStoryCreatures(Studio studio)
    {
        foreach (var expression in StoryExpressions)
        {
            var prefix = $"{Root}story_chara/{Guide}@{Guide}";
            // The address has to include Root here, because only the overload of Of that takes a
            // character adds it.
            yield return Story.Of($"{prefix}_{expression}", () => studio.Still(Guide, GuideFigure, expression));
            yield return Face.Of($"{prefix}_face_{expression}", () => studio.Still(Guide, GuideFace, expression));
        }

        // The number in the address is the place in TutorialExpressions counted from 1, so normal
        // is 1 and surprised is 4, and reordering that list would put other faces under the same
        // names.
        foreach (var (index, expression) in TutorialExpressions.Index())
        {
            var shot = Face with { Size = new Vector2(220), Corner = 0 };
            var address = $"sprites/01_permanent/016_tutorial/tutorial@tutorial_character_{index + 1}";
            yield return shot.Of(address, () => studio.Still(Guide, View(0.68f, 104, 124), expression));
        }

        foreach (var (key, art, figure, face) in SpeakingBosses)
        {
            yield return Story.Of($"{Root}story_chara/{key}@{key}_normal", () => studio.Still($"enemies/{art}", figure));
            yield return Face.Of($"{Root}story_chara/{key}@{key}_face_normal", () => studio.Still($"enemies/{art}", face));
        }
    }

    /// <summary>
    /// Where each figure of the story has her face, by her key: the part of her picture that her face icon shows, in units right and up
    /// from the middle of its bottom edge, where the stage holds it. A heroine's two pictures are both framed on her face, so hers is the
    /// same for all.
    /// </summary>
    internal static IEnumerable<(string Key, SKRect Face)> StoryFaces(Roster roster)
    {
        var heroine = (View(Story.Framing.Scale, Story.Framing.FaceX, Story.Framing.FaceY),
            View(Face.Framing.Scale, Face.Framing.FaceX, Face.Framing.FaceY));
        return
        [
            .. roster.Characters.Select(character => (character.Key, FaceIn(heroine))),
            (Guide, FaceIn((GuideFigure, GuideFace))),
            .. SpeakingBosses.Select(boss => (boss.Key, FaceIn((boss.Figure, boss.Face)))),
        ];
    }

    /// <summary>
    /// Carries two opposite corners of the face icon back into the art and on into the story
    /// picture, then measures them from the middle of the bottom edge. On the canvas of 560 by 600,
    /// a corner at (300, 200) becomes (20, 400). As y now grows upwards, the Top of the result is
    /// the lower edge of the face.
    /// </summary>
    private static SKRect FaceIn((Matrix3x2 Figure, Matrix3x2 Face) views)
    {
        Matrix3x2.Invert(views.Face, out var fromFace);
        var (a, b) = (Vector2.Transform(Vector2.Zero, fromFace * views.Figure), Vector2.Transform(Face.Size, fromFace * views.Figure));
        // A mirrored view such as glaciera's swaps the left and right corners, so the smaller x
        // has to be sought.
        var (left, right) = (MathF.Min(a.X, b.X) - Story.Size.X / 2, MathF.Max(a.X, b.X) - Story.Size.X / 2);
        return new SKRect(left, Story.Size.Y - MathF.Max(a.Y, b.Y), right, Story.Size.Y - MathF.Min(a.Y, b.Y));
    }

    /// <summary>A figure and its "bundle@sprite", or the bundle alone when it holds nothing else.</summary>
    private sealed record Entry(string Address, Figure Figure)
    {
        /// <summary>
        /// The identity is set only here, where the whole address is known. The address tells the
        /// pictures of one fingerprint apart, and a new fingerprint gives all of them new keys.
        /// </summary>
        public Asset ToAsset(string fingerprint)
        {
            var figure = Figure with { Identity = Hashing.Key(fingerprint, Address) };
            return Address.Split('@') is [var bundle, var name] ? Asset.Hosted(bundle, name, figure) : Asset.Hosted(Address, figure);
        }
    }

    /// <summary>A kind of picture with a fixed canvas.</summary>
    private sealed record Shot(Vector2 Size, Framing Framing, Pen Pen, float Corner = 0, float Density = 2)
    {
        /// <summary>
        /// Uses the shot's canvas but not its Framing, so the draw function must place its art on
        /// that canvas itself.
        /// </summary>
        public Entry Of(string address, Func<Sketch> draw) =>
            new(address, new Figure("", draw, Pen) { Size = Size, CornerRadius = Corner, Density = Density });

        public Entry Of(string address, Studio studio, Character character, Costume unit, Motion motion, string? expression = null) =>
            Of(Root + address, () => studio.Portrait(character, unit, motion, Framing, expression));
    }
}
