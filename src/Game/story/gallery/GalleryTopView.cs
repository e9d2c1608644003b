using Korvan.Common.UI;

namespace Korvan.Gallery.UI;

/// <summary>The gallery's menu, beside a picture of the whole company.</summary>
public sealed class GalleryTopView : GalleryViewBase
{
    public Button ToUnitListButton = null!;
    public Node NewLabelOfToUnitListButton = null!;
    public Button ToScenarioButton = null!;
    public Node NewLabelOfToScenarioButton = null!;

    private const float RoomForRowBeneath = 208;
    private const float FrameTop = -64;
    private const float PictureWidth = 552;
    private const float PictureHeight = 311;

    // From the screen's top edge, in the frame above its caption.
    private const float PictureMiddle = 314;

    private static Sprite Art(string name) => Kit.BuiltInSprite($"ui/gallery/{name}");

    private static Node Entry(string name, string picture, string label, string caption, out Node newLabel) =>
        Ui.Image(name, Art(picture),
                Kit.Label("Text", label, Style.Banner).FontSize(36).Anchored(Anchor.LowerLeft, 20, 10),
                Kit.Label("Caption", caption, Style.GoldSmall).Anchored(Anchor.LowerRight, -18, 16),
                NewLabel().Bind(out newLabel))
            .Tappable();

    // As tall as the screen, so that the picture grows about the screen's centre; the page's parts keep to its top, as
    // another page's do. A screen as tall as 4:3 has room for the entries in a row under the picture.
    private Node Layout() =>
        Kit.Band("TopView",
            Kit.Page("Page",
                Kit.PageTitle("ギャラリー"),
                Kit.Panel("Frame",
                        Ui.Row("Caption", Kit.Gap,
                            Kit.Line("Title", "星灯旅団の集合写真", Style.Name),
                            Kit.Icon("search", 24),
                            Kit.Label("Hint", "タップで拡大", Style.Caption)).DockBottom(44, 24, 40))
                    .Size(616, 416).Anchored(Anchor.UpperCenter, -240, FrameTop).With(OnTallScreen(Anchor.UpperCenter, FrameTop)),
                Ui.Grid("Entries", new Vector2(464, 208), Kit.Gap * 3,
                        Entry("ToUnitListButton", "units", "キャラ図鑑", "出会った仲間と魔物", out NewLabelOfToUnitListButton)
                            .Bind(out ToUnitListButton),
                        Entry("ToScenarioButton", "stories", "ストーリー", "物語をふりかえる", out NewLabelOfToScenarioButton)
                            .Bind(out ToScenarioButton))
                    .Columns(1).CenteredOn(Anchor.UpperCenter, 320, -256).With(OnTallScreen(Anchor.LowerCenter, Kit.Gap * 2, columns: 2))),
            LargeDisplay.Build(Art("company")).Size(PictureWidth, PictureHeight).CenteredOn(Anchor.UpperCenter, -240, -PictureMiddle)
                .With(OnTallScreen(Anchor.UpperCenter, -PictureMiddle + PictureHeight / 2)));

    private static TallScreenPlacement OnTallScreen(Anchor anchor, float y, int? columns = null) =>
        new() { Room = RoomForRowBeneath, Anchor = anchor, Position = new Vector2(0, y), Columns = columns };
}
