using Korvan.Lumagen;

namespace Korvan;

public sealed partial class FadeManager
{
    private const int MaskWidth = 568;
    private const int MaskHeight = 320;
    private const float MaskCell = 40;

    // Diamonds that swell in a wave running from the left edge to the right.
    private static Color MaskShade(int x, int y)
    {
        var fromCentre = (MathF.Abs(x % MaskCell - MaskCell / 2) + MathF.Abs(y % MaskCell - MaskCell / 2)) / MaskCell;
        return Color.Grey(1 - 0.5f * fromCentre - 0.5f * x / MaskWidth);
    }

    // Built in place rather than from a template, so that the layer is whole however it comes to exist.
    private void BuildLayer() =>
        Node.SortOrder(1).Containing(
            Ui.Image("BackImage", Palette.Night).Stretch().Inactive().Bind(out backImage),
            Ui.Node("FadeImage")
                .With(new FadeImage { Sprite = Kit.NightSky, maskTexture = Texture.Generate(MaskWidth, MaskHeight, MaskShade) })
                .Stretch().Bind(out _fadeImage),
            TransitionLogoIn.Build().Inactive().Bind(out _logoInAnimation),
            TransitionLogoOut.Build().Inactive().Bind(out _logoOutAnimation));
}
