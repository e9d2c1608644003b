/*
 * Checks the cast's pictures straight from the sample workspace's sources. The pictures are
 * produced once into a static list that the tests share; each test picks assets by name or prefix
 * and then measures, draws or bakes their recipes. The story test works on numbers alone, setting
 * the scenario configuration against the face bounds of the roster, and the last test links
 * another picture to the list.
 */
using Korvan.ContentBuilder.Cast;
using Korvan.Engine;
using SkiaSharp;

namespace Korvan.ContentBuilder.Tests;

public sealed class CastTests
{
    private static readonly Sources Sources = new(Workspace.Find());
    /// <summary>
    /// Static fields initialise in the order they are written, so this one must stay below Sources.
    /// </summary>
    private static readonly List<Asset> Pictures = [.. new CastPictures().Produce(Sources)];

    [Theory]
    [InlineData("chara_bust_up_1", true)]
    [InlineData("skill_chara_", true)]
    [InlineData("chara_bust_up_new_", false)]
    [InlineData("tutorial_character_", false)]
    public void NoHatWingOrWeaponIsCutOffByItsCanvas(string prefix, bool isCutAtTheBottom)
    {
        var pictures = Pictures.Where(asset => asset.Name.StartsWith(prefix)).ToList();

        Assert.NotEmpty(pictures);
        Assert.Empty(pictures.Where(asset => !Fits((Figure)asset.Recipe)).Select(asset => asset.Name));

        bool Fits(Figure figure)
        {
            // A picture cut at the bottom gets a canvas of endless height, so only its top and
            // sides can fail.
            var canvas = SKRect.Create(figure.Measure().Width, isCutAtTheBottom ? float.MaxValue : figure.Measure().Height);
            return figure.Draw().Marks.Where(mark => mark.Style.Finish == Finish.Cel).All(mark => canvas.Contains(mark.Path.TightBounds));
        }
    }

    [Theory]
    [InlineData("chara_101001_1")]
    [InlineData("chara_101001_4")]
    [InlineData("chara_205001_1")]
    public void ATrimmedMotionKeepsItsPivotOnTheShadowUnderTheFigure(string name)
    {
        var picture = PackedPicture.FromBytes(Pictures.Single(asset => asset.Name == name).Recipe.Bake());
        // The pivot is a fraction counted from the bottom edge, while pixel rows count from the
        // top, hence 1 - Y.
        var (x, y) = (picture.Pivot.X * picture.Width, (1 - picture.Pivot.Y) * picture.Height);

        // Dividing by the density turns pixels into units: the pivot must lie 4 to 16 units above
        // the bottom edge, on a pixel that is not fully transparent.
        Assert.InRange((picture.Height - y) / picture.Density, 4, 16);
        Assert.NotEqual(0, SampleCheckout.ColorAt(picture, (int)x, (int)y).Alpha);
    }

    [Fact]
    public void NoFaceOfTheStoryStandsInTheMiddleOfTheStageWhereTheChatLogKeepsItsEarlierLines()
    {
        // Right and left of the stage's middle line, in units, the part that the chat log takes.
        const float LogReach = 264;
        var config = Sources.Files("scenarios").Single(file => file.Relative == "scenario_config.txt").ReadText().Split('\n')
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        var layers = config.Where(words => words is ["@layer", ..]).Select(words => (X: float.Parse(words[2]), Scale: float.Parse(words[4])));
        var faces = CastPictures.StoryFaces(new Studio(Sources).Roster).ToDictionary();

        // A face that straddles the middle line has a nearest distance of 0; otherwise the closer
        // edge counts. Edges at -300 and -270 give 270, which clears the reach of 264, while -100
        // and 50 give 0 and are listed.
        var inTheMiddle =
            from key in config.Where(words => words is ["@character", ..]).Select(words => words[1])
            from layer in layers
            let edges = new[] { layer.X + (layer.Scale * faces[key].Left), layer.X + (layer.Scale * faces[key].Right) }
            let nearest = edges.Min() < 0 && edges.Max() > 0 ? 0 : edges.Min(MathF.Abs)
            where nearest < LogReach
            select $"{key} at {layer.X}: {nearest}";
        Assert.Empty(inTheMiddle);
    }

    [Fact]
    public void OtherArtCanIncludeAFigure()
    {
        var banner = Asset.Part("banner", new Picture("""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40">
              <image href="art:chara_bust_up_101001" width="40" height="40" data-crop="240 90 80 80"/>
            </svg>
            """));

        var picture = PackedPicture.FromBytes(new ArtLinker(Sources, Pictures).Link(banner).Recipe.Bake());

        var hair = SampleCheckout.ColorAt(picture, 40, 70);
        Assert.True(hair is { Alpha: 255, Red: > 200, Blue: < 190 }, $"her orange hair came out as {hair}");
    }
}
