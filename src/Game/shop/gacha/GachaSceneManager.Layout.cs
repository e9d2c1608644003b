/*
 * Lays out the gacha scene and binds the parts that the other half of the class drives. All but
 * the banner list start inactive: the info panel waits for a lineup, the rest for a roll.
 */
namespace Korvan;

public sealed partial class GachaSceneManager
{
    [Scene("Gacha")]
    private Node Layout() =>
        MenuScreen.Build("gacha",
                Kit.Page("Lineup",
                    Kit.PageTitle("ガチャ"),
                    Ui.Part<GachaBannerManager>().Bind(out _gachaBannerManager),
                    Ui.Part<GachaMainInfoManager>().Anchored(Anchor.MiddleRight, -16, 0).Bind(out _gachaMainInfoManager).Inactive()))
            .Containing(
                Ui.Part<GachaResultManager>(results => results.Layout(this)).Bind(out _gachaResultManager).Inactive(),
                Ui.Image("HideImage", Palette.Dim).Stretch().Bind(out _hideImage).Inactive(),
                Ui.Part<GachaAnimation>().Bind(out _gachaAnimation).Inactive());
}
