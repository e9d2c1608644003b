/*
 * Checks what reaches the screen by sampling single pixels of small scenes, most of them built
 * from the three-coloured Flag, whose colours show which part of a picture landed where.
 * AssertPixels takes a new capture at each call, so a change made after Show is seen without
 * another step. Two tests drive Renderer themselves instead, calling Layouts.Update, Prepare and
 * Draw in that order on pinned buffers, to look at redraws, allocations and drawing in bands.
 */
using System.Runtime.InteropServices;

namespace Korvan.Engine.Tests;

public class RenderingTests : DrawingFixture
{
    [Theory]
    [InlineData(1136, 640, 1136, 640)]
    [InlineData(1024, 768, 1136, 852)]
    [InlineData(2520, 1080, 1493.33f, 640)]
    public void ACanvasShowsAtLeastTheBaseSize(int width, int height, float unitsAcross, float unitsUp)
    {
        Show(Ui.Image("Corner", Red).Size(20).Anchored(Anchor.UpperRight).Bind(out Node corner));
        Screen.Resize(width, height);

        // The scale is the smaller of width / 1136 and height / 640, and the other axis gains
        // room: 1024 by 768 gives 0.901, and 768 / 0.901 is 852 units up.
        AssertNear(new(unitsAcross, unitsUp), corner.Parent!.Rect.Size);
        AssertNear(Screen.Size, Camera.WorldToScreen(corner.Position));
        AssertPixels((unitsAcross / 2 - 10, unitsUp / 2 - 10, Red), (0, 0, Color.Black));
    }

    [Fact]
    public void FiveThingsHideOrFadeAGraphic()
    {
        var child = Ui.Image("Child", Color.White).Size(20).At(100, 0);
        Show(Ui.Image("Parent", Color.White, child).Size(20).Group(0.5f).Bind(out Image parent));
        parent.RendererColor = new Color(1, 0, 1, 0.5f);
        parent.Color = new Color(1, 1, 0);
        // The two colours multiply to (1, 0, 0, 0.5) and the group halves the alpha to 0.25, which
        // over black leaves a red of 0.25. The child takes only the group's 0.5.
        AssertPixels((0, 0, new Color(0.25f, 0, 0)), (100, 0, new Color(0.5f, 0.5f, 0.5f)));

        // Disabling the image hides its own drawing alone, while deactivating its node further
        // down takes the child along.
        parent.Enabled = false;
        AssertPixels((0, 0, Color.Black), (100, 0, new Color(0.5f, 0.5f, 0.5f)));

        parent.Node.SetActive(false);
        AssertPixels((100, 0, Color.Black));
    }

    [Fact]
    public void ImagesDrawInEveryMode()
    {
        Show(
            Ui.Image("Simple", Flag()).At(-500, 0),
            Ui.Image("Mirrored", Flag()).At(-450, 0).Mirrored(),
            Ui.Image("Sliced", Flag(new Insets(24, 24, 4, 4))).Size(100).At(-350, 0),
            Ui.Image("Tiled", Flag()).Size(50).At(-200, 0).Tiled(),
            Ui.Image("Gauge", Flag()).Size(100).At(0, 0).Filled(0.3f, FillOrigin.Right),
            Ui.Image("Dial", Flag()).Size(100).At(150, 0).FilledRadially(0.375f),
            Ui.Image("Fitted", Flag()).Size(100, 40).At(300, 0).KeepAspect(),
            Ui.Image("Under", Blue, Ui.Image("Light", Flag().Crop(new Rect(0, 0.5f, 0.5f, 0.5f))).Additive()).Size(40).At(450, 0));

        AssertPixels((-505, 5, Red), (-495, 5, Green), (-500, -5, Blue), (-455, 5, Green), (-445, 5, Red));
        // The left and top borders of 24 pixels stay 12 units wide, so red turns to green 10 units
        // in from the left edge, at -390. Plain stretching would move that edge to -350.
        AssertPixels((-395, 45, Red), (-380, 45, Green), (-395, 30, Blue));
        // Tiles of 20 units start at the lower left corner, (-225, -25), so the third one across
        // and up is cut at half, and (-180, 20) falls in its blue lower part.
        AssertPixels((-220, -10, Red), (-210, -10, Green), (-180, 10, Red), (-180, 20, Blue), (-170, 10, Color.Black));
        AssertPixels((25, 25, Green), (15, 25, Color.Black));
        // The dial fills clockwise from the top, and 0.375 of a turn is 135 degrees: (190, -10)
        // lies at about 104 and is drawn, (160, -40) at about 166 and is not.
        AssertPixels((175, 25, Green), (190, -10, Blue), (160, -40, Color.Black), (125, 25, Color.Black));
        // Keeping the aspect narrows 100 by 40 to 40 by 40, from 280 to 320. The crop counts from
        // the bottom, so it takes the red quarter, which added to blue gives magenta.
        AssertPixels((285, 10, Red), (270, 10, Color.Black), (450, 0, new Color(1, 0, 1)));
    }

    [Fact]
    public void MasksCutTheirChildren()
    {
        var leftHalf = new Sprite("Half", Texture.Generate(8, 8, (x, _) => x < 4 ? Color.White : Color.Clear));
        Show(
            Ui.Node("Rect", Ui.Image("Inside", Red).Size(200)).Size(100).Clipped(),
            Ui.Image("Shape", leftHalf, Ui.Image("Inside", Green).Size(200)).Size(100).At(300, 0).Masked(showsImage: false));

        // The mask is opaque from 250 to 300 only: 330 falls on its clear half, and 240 lies
        // outside it though the green child reaches 200.
        AssertPixels((45, 0, Red), (55, 0, Color.Black), (270, 0, Green), (330, 0, Color.Black), (240, 0, Color.Black));
    }

    [Fact]
    public void CanvasesDrawInTheirOrderAndOnlyWithTheirCamera()
    {
        Ui.Camera(out var camera).Spawn();
        var front = Ui.Canvas("Front", Ui.Image("Red", Red).Size(50)).SortOrder(1).SeenBy(camera).Spawn().Require<Canvas>();
        var lifted = Ui.Canvas("Lifted", Ui.Image("Green", Green).Size(20)).SortOrder(2);
        Show(lifted, Ui.Image("Blue", Blue).Size(100));
        // The lifted canvas is nested in the one that Show spawns, yet its own order of 2 puts it
        // above the front canvas, while its parent stays below.
        AssertPixels((0, 0, Green), (20, 0, Red), (40, 0, Blue));

        front.SortOrder = 3;
        AssertPixels((0, 0, Red));

        camera.Node.SetActive(false);
        AssertPixels((0, 0, Green), (20, 0, Blue));
    }

    [Theory]
    [InlineData(1, false, false)]
    [InlineData(0, false, true)]
    [InlineData(-1, true, true)]
    public void AWipeUncoversTheLightPartsOfItsMaskFirst(float threshold, bool darkShows, bool lightShows)
    {
        Show(Ui.Image("Cover", Red).Size(200).Bind(out Image cover));
        var mask = Texture.Generate(8, 8, (_, y) => y < 4 ? Color.White : Color.Black);
        cover.Material = new ThresholdMaterial { Mask = mask, Threshold = threshold };

        // Row 0 of a generated texture is the top one, so the light half of the mask covers y = 60
        // and the dark half y = -60.
        AssertPixels((0, -60, darkShows ? Red : Color.Black), (0, 60, lightShows ? Red : Color.Black));
    }

    [Fact]
    public void MeshesAndModifiersMoveWhatIsDrawn()
    {
        Show(
            Ui.Image("Image", Flag()).With<Lift>(),
            Ui.Text("Text", "■■", Body with { Color = Red, Size = 40 }).At(200, 0).With<Lift>(),
            Ui.Node("Floor").Size(100).At(-300, 0).With<Floor>());

        AssertPixels((-5, 105, Red), (0, 95, Blue), (0, 0, Color.Black));
        AssertPixels((180, 100, Red), (180, 0, Color.Black), (220, 0, Red));
        // The picture is drawn in perspective: its middle lies where the trapezoid's diagonals
        // cross, about 17 above the centre, not at 0. That is why y = 5 is still blue and y = 25
        // already red.
        AssertPixels((-390, -45, Blue), (-390, 45, Color.Black), (-320, 25, Red), (-300, 5, Blue));
    }

    [Fact]
    public void ATextureIsDecodedWhenFirstDrawnAndFreedWhenDestroyed()
    {
        Assert.Null(Texture.Decode("not a picture"u8.ToArray()));
        var texture = Texture.Decode(Flag().Texture.ToPng())!;
        Show(Ui.Image("Image", new Sprite("Flag", texture)));
        Assert.False(texture.HasPixels);

        AssertPixels((-5, 5, Red));
        texture.Destroy();

        AssertPixels((-5, 5, Color.Black));
        Assert.False(texture.HasPixels);

        // Decoded ahead for a smaller size, the halving that it will be drawn from is ready too, and no smaller one.
        var ahead = Texture.Decode(Flag().Texture.ToPng())!;
        // At 0.3 the 40 pixels are drawn as 12, so the halving to 20 is still large enough and the
        // one to 10 is not.
        ahead.DecodeAhead(smallestScale: 0.3f);
        Assert.True(ahead.HasLevel(0) && ahead.HasLevel(1));
        Assert.False(ahead.HasLevel(2));
    }

    [Fact]
    public void PicturesFirstDrawnInTheSameFrameAreAllDecodedAtTheirSizes()
    {
        var png = Flag().Texture.ToPng();
        var textures = Enumerable.Range(0, 4).Select(_ => Texture.Decode(png)!).ToList();
        Show(
            Ui.Image("Large", new Sprite("Flag", textures[0])).At(-300, 0),
            Ui.Image("Small", new Sprite("Flag", textures[1])).Size(8).At(-100, 0),
            Ui.Image("Both", new Sprite("Flag", textures[2])).At(100, 0),
            Ui.Image("Both small", new Sprite("Flag", textures[2])).Size(8).At(200, 0),
            Ui.Image("Mirrored", new Sprite("Flag", textures[3])).At(300, 0).Mirrored());

        AssertPixels((-305, 5, Red), (-295, 5, Green), (-300, -5, Blue), (-102, 2, Red), (-98, 2, Green), (-100, -3, Blue));
        AssertPixels((95, 5, Red), (105, -5, Blue), (198, 2, Red), (202, 2, Green), (295, 5, Green), (305, 5, Red));
        Assert.All(textures, texture => Assert.True(texture.HasPixels));
    }

    [Fact]
    public void AStillScreenNeedsNoRedrawAndASteadyFrameAllocatesNothing()
    {
        Show(
            Ui.Row("Row", 8, Ui.Image("Image", Flag(8)).Tint(Green), Ui.Text("Text", "攻撃", Body).Outlined(Red).Bind(out Text text))
                .Clipped(),
            Ui.Image("Dial", Flag()).FilledRadially(0.5f).Bind(out Node dial),
            Ui.Node("Floor").Size(100).With<Floor>());
        using var renderer = new Renderer();
        byte[] pixels = NewPixels();
        bool Frame()
        {
            Layouts.Update();
            bool changed = renderer.Prepare();
            renderer.Draw(Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), Screen.Width, Screen.Height, Screen.Width * 4);
            return changed;
        }

        Assert.Equal([true, false], [Frame(), Frame()]);
        text.Value = "防御";
        Assert.Equal([true, false], [Frame(), Frame()]);

        // The turn forces a redraw, since a skipped frame would prove nothing about allocation.
        // The frames before it have taken what is allocated on first use, and the count covers the
        // calling thread only.
        dial.Rotation = 10;
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool redrawn = Frame();
        Assert.Equal((true, 0), (redrawn, GC.GetAllocatedBytesForCurrentThread() - before));
    }

    [Fact]
    public void AFrameDrawnInBandsMatchesOneDrawnWhole()
    {
        // Pictures upright, flipped, scaled and turned, crossing the bands' edges, with text, a clip and a mask among them.
        var leftHalf = new Sprite("Half", Texture.Generate(8, 8, (x, _) => x < 4 ? Color.White : Color.Clear));
        Show(
            Ui.Image("Backdrop", Flag()).Size(1136, 640).Tint(new Color(0.5f, 0.5f, 1)),
            Ui.Image("Upright", Flag()).Size(301, 77).At(-300, 100),
            Ui.Image("Flipped", Flag()).Size(90).At(-100, -150).Mirrored(),
            Ui.Image("Turned", Flag()).Size(260, 120).At(150, 60).Rotated(-7).Additive(),
            Ui.Text("Text", "攻撃 防御", Body with { Size = 60 }).Outlined(Red).At(0, -40).Rotated(12),
            Ui.Node("Clip", Ui.Image("Inside", Green).Size(400)).Size(170, 250).At(-350, -100).Rotated(20).Clipped(),
            Ui.Image("Shape", leftHalf, Ui.Image("Inside", Flag()).Size(200)).Size(150).At(350, -150).Masked(showsImage: false));

        using var banded = new Renderer();
        using var whole = new Renderer(mostBands: 1);
        byte[] Frame(Renderer renderer, byte[] pixels)
        {
            renderer.Prepare();
            renderer.Draw(Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), Screen.Width, Screen.Height, Screen.Width * 4);
            return pixels;
        }

        // Each renderer needs its own buffer: in a shared one the second drawing would overwrite
        // the first, and the difference would come out as 0.
        var (inBands, inOne) = (NewPixels(), NewPixels());

        // A band moves what it draws up by whole rows, and where a picture is turned, the float rounding of that move nudges where its
        // pixels are sampled, so sharp edges may differ by a little. A seam, a lost row or a picture in the wrong place would differ
        // by far more. The third frame copies its pictures from stamps.
        for (int frame = 0; frame < 3; frame++)
        {
            Layouts.Update();
            var difference = Frame(banded, inBands).Zip(Frame(whole, inOne), (a, b) => Math.Abs(a - b)).Max();
            Assert.True(difference <= 24, $"Frame {frame} differs by {difference} in a channel from the one drawn whole.");
        }
    }

    /// <summary>
    /// Four bytes a pixel at the screen's current size. The array must be pinned, because
    /// UnsafeAddrOfPinnedArrayElement does not pin it and the collector could move it during a
    /// draw.
    /// </summary>
    private static byte[] NewPixels() => GC.AllocateArray<byte>(Screen.Width * Screen.Height * 4, pinned: true);

    private sealed class Lift : Component, IMeshModifier
    {
        public void ModifyMesh(Mesh mesh)
        {
            // Six vertices make up one quad, so an image rises as a whole, but of two characters
            // only the first does.
            for (int i = 0; i < 6; i++)
            {
                mesh.Vertices[i] = mesh.Vertices[i] with { Position = mesh.Vertices[i].Position + new Vector2(0, 100) };
            }
        }
    }

    private sealed class Floor : MeshGraphic
    {
        public Floor() =>
            Material = new TrapezoidMaterial
            {
                LeftBottom = new(-100, -50),
                LeftTop = new(-50, 50),
                RightTop = new(50, 50),
                RightBottom = new(100, -50),
            };

        public override Sprite MainSprite { get; } = Flag();
    }
}
