/*
 * Tests components that copy colour, transparency, size, safe area or pivot from a source to
 * whatever follows it. Most tests build a small tree, change the source or the screen, let Step
 * run the components, and then read the follower. The pivot test calls AttachPivot itself and
 * needs no step. Screen settings such as the notch are made before the nodes are shown.
 */
using Korvan.Common.UI;
using Korvan.Pelvro;

namespace Korvan.Tests;

/// <summary>The components that keep one object in step with another, or with the screen.</summary>
public sealed class FollowerTests : GameFixture
{
    [Fact]
    public void ColoursReachEveryTargetThatStillExists()
    {
        var source = Show(Ui.Image("Source", Palette.Rose, Ui.Image("Gone", Color.White), Ui.Image("Kept", Color.White)));
        var (tints, colours) = (source.Add<ImageColorSyncronizer>(), source.Add<UIColorSyncronizer>());
        var targets = source.Children.Select(child => child.Require<Graphic>()).ToList();
        targets.ForEach(tints.addTargetCanvasRenderer);
        targets.ForEach(colours.addTargetUI);

        // The destroyed target stands first in both lists, so a component that stopped or threw at
        // it would never reach the second one.
        targets[0].Node.DestroyImmediate();
        tints.ChangeCanvasRendererColor(Palette.Unselected);
        Step();

        // The two colours come by different ways: the renderer's from the explicit call, the
        // graphic's own from the Rose of the source.
        Assert.Equal((Palette.Unselected, Palette.Rose), (targets[1].RendererColor, targets[1].Color));
    }

    [Fact]
    public void AnOutlineFadesWithTheSquareOfItsText()
    {
        var text = Show(Kit.Label("Text", "影", Style.Light).With<ShadowSyncAlpha>()).Require<Text>();
        text.RendererAlpha = 0.5f;
        Step();
        // 0.5 × 0.5 = 0.25, where a plain copy of the alpha would give 0.5.
        Assert.Equal(0.25f, text.Outline!.Value.Color.A);
    }

    [Fact]
    public void ASizeIsCopiedAgainOnlyWhenTheScreenChanges()
    {
        var target = Show(Ui.Node("Target"));
        var source = Show(Ui.Node("Source").Size(30).With(new UguiSizeSyncronizer { m_TargetRectTransform = [target] }));
        Step();
        // With the screen unchanged the target must keep its 30; the resize below is what lets the
        // 50 through.
        source.Size(50);
        Step();
        Assert.Equal(30, target.SizeDelta.X);

        Screen.Resize(1024, 768);
        Step();
        Assert.Equal(50, target.SizeDelta.X);
    }

    /// <summary>
    /// The notch is taken from both sides, so 1136 − 2 × 71 leaves 994. The last inset grows with
    /// it, from 0 to 20.
    /// </summary>
    [Theory]
    [InlineData(0, 1136)]
    [InlineData(71, 994)]
    public void APanelAndItsBackgroundShrinkTogetherIntoTheSafeArea(float notch, float width)
    {
        Screen.UnsafeEdges = new Insets(notch, 0, notch, 20 * notch / 71);
        var background = Show(Ui.Layer("Background").With<BackgroundCanvas>());
        var panel = Show(Ui.Layer("Panel").With<AutoScaleSafeArea>());
        Step();

        foreach (var rect in (Rect[])[panel.ScreenRect(), background.ScreenRect()])
        {
            Assert.Equal(notch, rect.XMin, 0.01);
            Assert.Equal(width, rect.Width, 0.01);
            Assert.Equal(Screen.Height, rect.YMax, 0.01);
        }
    }

    [Fact]
    public void AFittedQuadCoversTheView()
    {
        // The quad starts with a side of 1, so it can match the screen only if the camera's
        // component has scaled it.
        var quad = Ui.Node("Quad").Size(1);
        Ui.Node("Camera", quad).With(new AutoScaleQuad { targetQuad = quad, scaleType = AutoScaleQuad.ScaleType.Fit }).Spawn();
        Step();
        Assert.True(Vector2.Distance(Screen.Size, quad.ScreenRect().Size) < 0.1f);
    }

    [Fact]
    public void APivotFollowsItsSpriteExceptOnAnIgnoredAxis()
    {
        var sprite = Kit.IconSprite("star");
        var picture = Show(Ui.Image("Picture", sprite).Pivoted(Anchor.UpperLeft)
            .With(new TextureAtlasPivotAttach { ignore_x_pivot_ = true }));
        picture.Require<TextureAtlasPivotAttach>().AttachPivot();
        // The x of 0 is the one that UpperLeft gave the picture, untouched because that axis is
        // ignored.
        Assert.Equal(sprite.Pivot with { X = 0 }, picture.Pivot);

        picture.Add<TextureAtlasPivotAttachRebindPivot>().AttachPivot();
        // The rebinding component sets x as well and maps y into the upper half: a sprite pivot of
        // 0.5 becomes 0.75.
        Assert.Equal(new Vector2(sprite.Pivot.X, sprite.Pivot.Y / 2 + 0.5f), picture.Pivot);
    }
}
