/*
 * Fills a window from an event's settings row: title, description, period and banner. Init looks
 * the row up and writes the texts, then leaves the picture to ShowBanner. That method is static
 * and takes the target image, so it can also fill a banner outside this window.
 */
using Korvan.Domain.MasterModel;

namespace Korvan;

/// <summary>An event's banner, period and description.</summary>
public sealed class ModalEventDetail : ModalBase
{
    private Text _textTitle = null!;
    private Image _eventBanner = null!;
    private Text _textDate = null!;
    private Text _textDetail = null!;

    public static void ShowBanner(EventSettings.Data setting, Image image)
    {
        // The image name has to be a whole number: "12" asks for banner 12, while "summer" starts
        // no load and leaves the image as it was.
        if (int.TryParse(setting.ImageName, out var number))
        {
            AsyncSpriteLoadHelper.AsyncGetEventBannerSprite(number, image);
        }
    }

    public void Init(int iEventId)
    {
        // An id without a settings row leaves the texts and the banner untouched.
        if (EventSettings.Get(iEventId) is not { } setting)
        {
            return;
        }

        _textTitle.Value = setting.Title;
        _textDetail.Value = setting.Description;
        _textDate.Value = $"開催期間：{setting.InitialStartDateText}～{setting.InitialEndDateText}まで";

        // An event that comes back every week has no period.
        _textDate.Node.SetActive(setting.InitialEndDateText != "");
        ShowBanner(setting, _eventBanner);
    }

    [Template("Prefabs/Modal/" + nameof(ModalEventDetail))]
    private Node Layout() =>
        Kit.Window(new WindowSize(720, 448),
            Kit.TitleBar().Bind(out _textTitle),
            Kit.Body(
                Ui.Node("Banner", Kit.Picture("Picture").With<FitParent>().Bind(out _eventBanner)).Size(648, 216),
                Kit.Label("Date", "", Style.Warning).Bind(out _textDate),
                Kit.Well("Detail", Kit.Paragraph("Text").Align(Anchor.MiddleLeft).Stretch(20, 8, 20, 8).Bind(out _textDetail))
                    .FlexibleWidth().FlexibleHeight()),
            Kit.CloseCorner());
}
