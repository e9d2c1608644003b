/*
 * Builds the search tab from top to bottom: the count row, the form that looks a player up by id,
 * and the player's own id with its copy and share buttons. Layout binds the input field, the id
 * label and the button nodes to the fields that Show and the click handlers work with, so those
 * run only after it.
 */
namespace Korvan;

public sealed partial class FriendSearchContents
{
    private const int LongestInput = 20;

    /// <summary>
    /// Gives both forms one shape, with the emblem on the left and heading, hint and controls
    /// stacked beside it. The passed controls get their height of 72 here, so callers leave it out.
    /// </summary>
    private static Node Section(string name, string heading, string emblem, string hint, Node controls) =>
        Kit.Well(name,
                MenuScreen.Emblem(emblem, 120),
                Ui.Column("Form", Kit.Gap,
                        Kit.Heading(heading, 264),
                        Kit.Line("Hint", hint, Style.Small),
                        controls.Height(72).FlexibleWidth())
                    .Align(Anchor.MiddleLeft).FlexibleWidth())
            .AsRow(Kit.Gap * 3).Padding(24, 0).FlexibleWidth().FlexibleHeight();

    /// <summary>
    /// Submitting the field ignores the text it is given, because OnClickSearch reads the bound
    /// field itself; the keyboard and the button thus share one path. The two id buttons are
    /// assigned to _hiddenObjects inside the argument, so that the displayed nodes are the same
    /// ones OnClickShare passes on.
    /// </summary>
    private Node Layout() =>
        Ui.Column("FriendSearch", Kit.Gap,
            CountRow(),
            Section("Search", "フレンドIDで探す", "friend", "いっしょに冒険したいプレイヤーのIDを入力してください。",
                Ui.Row("Controls", Kit.Gap * 2,
                    Kit.Field("FriendIdField", "フレンドIDを入力", 320, LongestInput, onSubmit: _ => OnClickSearch()).Height(56).FlexibleWidth()
                        .Bind(out _searchFriendIdInputField),
                    Kit.PrimaryButton("SearchButton", "検索", OnClickSearch).Width(208))),
            Section("OwnId", "あなたのフレンドID", "profile", "このIDを伝えると、フレンド申請を送ってもらえます。",
                Ui.Row("Controls", Kit.Gap * 2,
                        Kit.Plate("IdPlate", Kit.Label("FriendId", "", Style.Title).FontSize(32).Bind(out _friendIdText))
                            .Height(64).FlexibleWidth())
                    .Containing(_hiddenObjects =
                    [
                        Kit.GlyphButton("CopyButton", "copy", "コピー", OnClickCopy).Size(144, 56),
                        Kit.GlyphButton("ShareButton", "share", "シェア", OnClickShare).Size(144, 56),
                    ])));
}
