/*
 * Builds the node tree for the panel's template: a stretched shade with a spinner and text, whose
 * canvas group the update fades in.
 */
namespace Korvan;

public sealed partial class NowLoadingPanel
{
    /// <summary>
    /// Alpha starts at 0 so that nothing shows before the first update; touch handling sits on the
    /// outer layer, apart from the faded look.
    /// </summary>
    [Template(TemplatePath)]
    private Node Layout() =>
        Ui.Layer("NowLoadingPanel",
            Ui.Image("Look", Palette.Shade,
                Kit.Plate("Plate",
                    Kit.Spinner(44),
                    Kit.Label("Text", "通信中…", Style.Light)).Size(248, 88).AsRow(Kit.Gap * 2),
                Lumagen.Connect.Build())
                .Stretch()
                .With<NowLoading>()
                .With<CanvasGroup>(group => group.Alpha = 0)
                .Bind(out _look))
            .Touchable();
}
