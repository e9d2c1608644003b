namespace Korvan.Gallery.UI;

/// <summary>The gallery's menu, beside a picture of the whole company.</summary>
public sealed class GalleryTopView : GalleryViewBase
{
    public Button ToUnitListButton = null!;
    public Node NewLabelOfToUnitListButton = null!;
    public Button ToScenarioButton = null!;
    public Node NewLabelOfToScenarioButton = null!;

    private static Sprite Art(string name) => Kit.BuiltInSprite($"ui/gallery/{name}");

    private static Node Entry(string name, string picture, string label, string caption, out Node newLabel) =>
        Ui.Image(name, Art(picture),
                Kit.Label("Text", label, Style.Banner).FontSize(36).Anchored(Anchor.LowerLeft, 20, 10),
                Kit.Label("Caption", caption, Style.GoldSmall).Anchored(Anchor.LowerRight, -18, 16),
                NewLabel().Bind(out newLabel))
            .Tappable();

    // As tall as the screen, so that the picture grows about the screen's centre; the page's parts keep to its top, as
    // another page's do, whatever room the screen leaves below them.
    private Node Layout() =>
        Kit.Band("TopView",
            Kit.Page("Page",
                Kit.PageTitle("ギャラリー"),
                Kit.Panel("Frame",
                        Ui.Row("Caption", Kit.Gap,
                            Kit.Line("Title", "星灯旅団の集合写真", Style.Name),
                            Kit.Icon("search", 24),
                            Kit.Label("Hint", "タップで拡大", Style.Caption)).DockBottom(44, 24, 40))
                    .Size(616, 416).Anchored(Anchor.UpperCenter, -240, -64),
                Ui.Column("Entries", Kit.Gap * 3,
                    Entry("ToUnitListButton", "units", "キャラ図鑑", "出会った仲間と魔物", out NewLabelOfToUnitListButton)
                        .Bind(out ToUnitListButton),
                    Entry("ToScenarioButton", "stories", "ストーリー", "物語をふりかえる", out NewLabelOfToScenarioButton)
                        .Bind(out ToScenarioButton)).CenteredOn(Anchor.UpperCenter, 320, -256)),
            LargeDisplay.Build(Art("company")).Size(552, 311).CenteredOn(Anchor.UpperCenter, -240, -314));
}
