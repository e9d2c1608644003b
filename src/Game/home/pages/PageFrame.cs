using Korvan.Common.Utility;
using Korvan.Platform;
using Korvan.WebpaneMarginsFromRectTransform;

namespace Korvan;

/// <summary>The part of a window that a web page is laid over.</summary>
internal static class PageFrame
{
    private const float RevealDelay = 0.5f;

    public static Node Build(out PageView view) =>
        Kit.Well("PageFrame", Kit.Spinner(), Ui.Part<PageView>().Stretch(4).Bind(out view)).FlexibleWidth().FlexibleHeight();

    /// <summary>Shows the page once its window has finished opening, and keeps it over the frame from then on.</summary>
    public static void RevealIn(this PageView view, ModalBase window) =>
        Observable.Timer(TimeSpan.FromSeconds(RevealDelay)).Where(_ => !window.IsDuringCloseAnimation).Subscribe(_ =>
        {
            view.Fit();
            view.SetVisibility(true);
            view.Node.Parent!.Child("Spinner")!.SetActive(false);
            ScreenRate.Instance.OnCalculated.Subscribe(_ => view.Fit()).AddTo(view);
        }).AddTo(view);

    private static void Fit(this PageView view) => view.SetMargins(WebViewUtils.ToMargins(view.Node));
}
