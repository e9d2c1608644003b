/*
 * Builds the window with two bodies in the same place, a single picture and a pager with arrows
 * and dots, of which ModalTutorial shows one. It binds the nodes that the other half fills, among
 * them Page, the pattern that is copied into _pagerContent once for each picture.
 */
namespace Korvan;

public sealed partial class ModalTutorial
{
    private const float PictureWidth = 896;
    private const float PictureHeight = 432;
    private const float PictureRise = 32;

    /// <summary>
    /// Paged is 64 wider than the pictures, which leaves the arrows 32 on each side.
    /// </summary>
    [Template("Prefabs/Modal/ModalTutorial")]
    private Node Layout() =>
        Kit.Window(new WindowSize(960, 584),
            Kit.Picture("Picture").Size(PictureWidth, PictureHeight).At(0, PictureRise).Bind(out _imageTutorial),
            Ui.Node("Paged",
                    Kit.Pages("Pages", PictureWidth, PictureHeight, Kit.Picture("Page").Bind(out _pageObj))
                        .Bind(out _scrollSnapRect).Set<ScrollView>(pages => _pagerContent = pages.Content),
                    Kit.LeftArrow("ButtonLeft", TouchButtonArrowLeft).Bind(out _buttonLeft),
                    Kit.RightArrow("ButtonRight", TouchButtonArrowRight).Bind(out _buttonRight),
                    Kit.Dots().CenteredOn(Anchor.LowerCenter, 0, -48).Bind(out _dots))
                .Size(PictureWidth + 64, PictureHeight).At(0, PictureRise).Bind(out _battleWindow),
            Kit.TitleBar(width: 480).Bind(out _titleText),
            Kit.PrimaryButton("ButtonClose", "OK").AnswersBackKey().Anchored(Anchor.LowerCenter, 0, 24));
}
