/*
 * Shows one notice as a row and handles its tap. SetData fills the row and keeps the notice and
 * the parent window; TouchCell later uses both to mark the notice read through the parent and open
 * its page.
 */
using System.Text.RegularExpressions;

namespace Korvan.Modal.Notice;

using Entry = Api.Response.NoticeApiResponse.ApiResponseData.NoticeData;
using NoticeStore = Domain.NoticeData.Notice;

/// <summary>One row of the notice list, which opens the notice's page.</summary>
public sealed partial class NoticeCell : Component
{
    /// <summary>
    /// In the order of the notice types, which start at 1.
    /// </summary>
    private static readonly string[] _categoryList = ["normal", "event", "maintenance", "gacha"];

    private Image _categoryIcon = null!;
    private Text _dateText = null!;
    private Text _titleText = null!;
    private Text _oneText = null!;
    private Node _newImage = null!;
    private Entry _response = null!;
    private ModalNoticeList _parent = null!;

    /// <summary>
    /// Matches as little as possible, so each tag goes by itself and the text between tags stays.
    /// Singleline lets a tag run over a line break.
    /// </summary>
    [GeneratedRegex("<.*?>", RegexOptions.Singleline)]
    private static partial Regex Markup { get; }

    public void SetData(ModalNoticeList iParentObj, Entry iData)
    {
        (_parent, _response) = (iParentObj, iData);
        (_titleText.Value, _dateText.Value) = (iData.Title, iData.StartDate);
        var oneLine = iData.GetBodyOneLine();
        // The lengths are compared before the markup is removed, so stripped tags alone add no
        // ellipsis. If the line is the 11 characters <b>Sale</b> out of a body of 30, the row
        // reads Sale….
        _oneText.Value = Markup.Replace(oneLine, "") + (oneLine.Length < (iData.Body ?? "").Length ? "…" : "");
        _newImage.SetActive(NoticeStore.Instance.IsNewText(iData.Id));
        // Type 2 gives event. A type outside the list, such as 0 or 5, gives null and leaves the
        // icon without a sprite.
        var category = _categoryList.ElementAtOrDefault(iData.Type - 1);
        _categoryIcon.Sprite = category is not null ? Kit.BuiltInSprite($"ui/home/notice_{category}") : null;
    }

    public void HideNewMark() => _newImage.SetActive(false);

    private void TouchCell()
    {
        // The category chosen here decides which stored entry receives the id, and must follow the
        // same split by which the store loads its marks.
        Action<int> markRead = NoticeStore.IsEventNotice(_response.Type) ? _parent.SetEventId : _parent.SetNoticeId;
        markRead(_response.Id);
        HideNewMark();
        SoundManager.PlaySe(SoundManager.SE.YesOk);
        ModalWebView.OpenNotice(ModalWebView.Page.NoticeOne, "", _response.Id, _parent.Node);
    }

    private Node Layout() =>
        Kit.Card("NoticeCell",
                Kit.Picture("Category").Size(104, 72).Bind(out _categoryIcon),
                Ui.Column("Texts", 2,
                    Kit.Line("Title", "", Style.Name).Truncated().Bind(out _titleText),
                    Kit.Line("OneLine", "", Style.Caption).FontSize(15).Verbatim().Truncated().Bind(out _oneText)).Width(1).FlexibleWidth(),
                Ui.Node("Stamp",
                    Kit.Tag("New", "NEW", Palette.Rose).Anchored(Anchor.UpperRight).Bind(out _newImage),
                    Kit.Label("Date", "", Style.Caption).FontSize(15).Anchored(Anchor.LowerRight).Bind(out _dateText)).Size(164, 54))
            .AsRow(Kit.Gap).Padding(12, 0, 16, 3).Height(92).Pressable(TouchCell);
}
