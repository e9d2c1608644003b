/*
 * Checks what depends on the screen's shape or on the text shown: the screen rate, parts with a
 * second placement for tall screens, the marquee and vertical writing. The screen tests resize one
 * live screen and let frames pass before reading, since the parts are expected to follow without
 * being called. Their sizes come in sequence on the same part, so a later row also proves that the
 * earlier placement was undone. The text tests read the node's offset or the mesh's vertices
 * directly.
 */
using Korvan.Common.UI;
using Korvan.Common.Utility;

namespace Korvan.Tests;

public sealed class ScreenAndTextTests : GameFixture
{
    /// <summary>
    /// The size is 1136 by 640 scaled by the smaller of the two side ratios: 1080 / 640 = 1.6875
    /// gives 1917 by 1080, and 1024 / 1136 = 0.9014 gives 1024 by 576.9. At exactly twice the base
    /// the size fills the screen, yet the rate is expected to be 1.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 1.6875f, 1917, 1080)]
    [InlineData(1024, 768, 0.9014f, 1024, 576.9f)]
    [InlineData(2272, 1280, 1, 2272, 1280)]
    public void TheScreenRateFollowsAResize(int width, int height, float rate, float baseWidth, float baseHeight)
    {
        var screen = ScreenRate.Instance;
        Screen.Resize(width, height);
        Step(2);

        Assert.Equal(rate, screen.GetScreenRate(), 0.001f);
        Assert.True(Vector2.Distance(new Vector2(baseWidth, baseHeight), screen.GetSize()) < 0.01f);
    }

    [Fact]
    public void APartTakesItsTallPlaceOnlyWhileTheScreenHasTheRoomAndGoesBackAfter()
    {
        var part = Ui.Node("Part").Size(100, 40).Anchored(Anchor.LowerCenter, -300, 90)
            .With(new TallScreenPlacement { Room = 144, Anchor = Anchor.UpperLeft, Position = new Vector2(16, -128) });
        Show(Ui.Layer("Page", part));
        // Room counts the units of height beyond the base 640. A height of 710 spares only 70,
        // while 784 spares exactly 144 and already takes the tall place, so the bound is
        // inclusive.
        var (laidOut, tall) = ((Anchor.LowerCenter.Fraction(), new Vector2(-300, 90)), (Anchor.UpperLeft.Fraction(), new Vector2(16, -128)));

        // Each is 1136 units wide but the last but one; they are 640, 710, 784, 852, 640 and 640 units high.
        (int Width, int Height, (Vector2 Anchor, Vector2 Position) Place)[] screens =
        [
            (1136, 640, laidOut),
            (1136, 710, laidOut),
            (1136, 784, tall),
            (1024, 768, tall),
            (2520, 1080, laidOut),
            (1136, 640, laidOut),
        ];
        foreach (var (width, height, place) in screens)
        {
            Screen.Resize(width, height);
            Step();
            // Width and height stand on both sides only so that a failure names the screen it
            // happened on.
            Assert.Equal((width, height, place), (width, height, (part.AnchorMin, part.AnchoredPosition)));
        }
    }

    /// <summary>
    /// This placement gives no anchor or position, so the part must stay at (0, 50) while its size
    /// and picture change.
    /// </summary>
    [Fact]
    public void APartTakesItsTallSizeAndPictureInItsOwnPlaceOnlyWhileTheScreenHasTheRoom()
    {
        var (picture, tallPicture) = (Kit.Sprite("card"), Kit.Sprite("well"));
        var part = Ui.Image("Part", picture).Size(100, 40).At(0, 50)
            .With(new TallScreenPlacement { Room = 144, Size = new Vector2(100, 90), Sprite = tallPicture });
        Show(Ui.Layer("Page", part));

        (int Width, int Height, Vector2 Size, Sprite Picture)[] screens =
        [
            (1136, 640, new(100, 40), picture),
            (1024, 768, new(100, 90), tallPicture),
            (1136, 640, new(100, 40), picture),
        ];
        foreach (var (width, height, size, shown) in screens)
        {
            Screen.Resize(width, height);
            Step();
            Assert.Equal((width, height, size, shown, new Vector2(0, 50)),
                (width, height, part.Rect.Size, part.Require<Image>().Sprite!, part.AnchoredPosition));
        }
    }

    [Fact]
    public void APartGoingBackFromItsTallPlaceKeepsWhatItsOwnerGaveItMeanwhile()
    {
        var (picture, loaded) = (Kit.Sprite("card"), Kit.Sprite("well"));
        var grid = Ui.Grid("Grid", new Vector2(40, 40), 0).Set<GridLayout>(layout => layout.Columns = 3)
            .With(new TallScreenPlacement { Room = 144, Anchor = Anchor.UpperLeft, Position = new Vector2(16, -128), Scale = 1.15f });
        var part = Ui.Image("Part", picture).Size(100, 40).At(0, 50)
            .With(new TallScreenPlacement { Room = 144, Anchor = Anchor.UpperLeft, Position = new Vector2(16, -128), Scale = 1.15f });
        Show(Ui.Layer("Page", grid, part));

        // As a picture that arrives after the first layout does, and a list that changes its columns.
        (part.Require<Image>().Sprite, grid.Require<GridLayout>().Columns) = (loaded, 5);
        // Neither placement names a size, picture or column count, so these changes belong to the
        // owner. A part that restored everything it had when first laid out would lose them on the
        // way back to the base screen.
        part.SetSize(new Vector2(120, 60));
        foreach (var (width, height) in new[] { (1024, 768), (1136, 640) })
        {
            Screen.Resize(width, height);
            Step();
        }

        // Only what the placement itself changed goes back: the scale to one and the position to
        // (0, 50).
        Assert.Equal((loaded, new Vector2(120, 60), Vector2.One, new Vector2(0, 50), (int?)5),
            (part.Require<Image>().Sprite!, part.Rect.Size, part.Scale, part.AnchoredPosition, grid.Require<GridLayout>().Columns));
    }

    [Fact]
    public void AMarqueeScrollsOnlyWhatDoesNotFitAndStartsOverOnAChange()
    {
        var text = Show(Marquee.Build("Frame", Style.Body).Size(100, 30)).GetInChildren<Text>()!;
        text.Value = "短い";
        Run(3);
        Assert.Equal(0, text.Node.AnchoredPosition.X);

        // This text is wider than the 100-unit frame, so after the same three seconds it has moved
        // left by about 59 units, where the short one had not moved.
        text.Value = "枠にはとても収まらないほど長いお知らせ";
        Run(3);
        Assert.InRange(text.Node.AnchoredPosition.X, -62, -56);

        // Adding one letter leaves the text too long, so an offset of 0 can only come from
        // starting over, not from the text fitting.
        text.Value += "！";
        Step(2);
        Assert.Equal(0, text.Node.AnchoredPosition.X);
    }

    [Theory]
    [InlineData("あ\nい", 2, 5, 0)]
    [InlineData("ーー", 1, 10, 0)]
    [InlineData("ゃ", 0, -3, 8)]
    [InlineData("。", 0, 5, 12)]
    public void VerticalWritingMovesEachLetterToItsPlace(string letters, int index, float along, float across)
    {
        // Each letter gets a square centred on the origin, so the centre read afterwards is
        // exactly how far the letter was moved. The line break gets one too, which is why the
        // second letter of the first case has index 2.
        var mesh = new Mesh();
        foreach (var _ in letters)
        {
            mesh.AddRect(new Rect(-10, -10, 20, 20), Color.White, default);
        }

        Show(Kit.Label("Text", letters)).Add<VerticalWritingText>().ModifyMesh(mesh);

        // A letter takes six vertices, and the middle between its first and fourth is taken as its
        // centre.
        Assert.Equal(new Vector2(along, across), (mesh.Vertices[index * 6].Position + mesh.Vertices[index * 6 + 3].Position) / 2);
    }
}
