/*
 * Builds the team scene's screen: a top panel with the leader and three entries, the team pager,
 * the unit list and a title bar with a back button. Layout binds the nodes that the scene's logic
 * later shows and hides, and taps lead straight to its methods. On tall screens the entry cards,
 * their pictures and the row around them switch to larger placements.
 */
using Korvan.Common.UI;

namespace Korvan.Team;

public sealed partial class TeamSceneManager
{
    // A screen as tall as 4:3 has room for the entries to reach from the page's title down to the footer: each card gives the height to
    // a taller picture of its own, and the leader stands larger.
    private const float RoomForTallEntries = 208;
    /// <summary>
    /// Added to card and picture alike: the picture grows from 256 to 380 and the card from 384 to
    /// 508, so the space for the button and caption stays the same.
    /// </summary>
    private const float TallerBy = 124;
    private const float TallScale = 1.15f;

    private const float PictureWidth = 208;
    private const float PictureHeight = 256;
    private const float CardWidth = 224;
    private const float CardHeight = 384;

    /// <summary>
    /// One picture name yields two sprites, so "team" needs both "team" and "team_tall". The tone
    /// names the button's shape in lower case: Tone.Rose gives "button_rose".
    /// </summary>
    private static Node Entry(string name, string picture, string title, string caption, Tone tone, Action onTap) =>
        Kit.Card(name,
                Kit.Picture("Picture", Art(picture)).Size(PictureWidth, PictureHeight).Anchored(Anchor.UpperCenter, 0, -8)
                    .With(OnTallScreen(PictureWidth, PictureHeight, Art($"{picture}_tall"))),
                Kit.Shape("Face", $"button_{tone}".ToLowerInvariant(), Kit.Label("Title", title, Style.Title).Stretch(8, 0, 8, 8))
                    .DockBottom(60, 68, margin: 12),
                Kit.Paragraph("Caption", caption, Style.Caption).Align(Anchor.MiddleCenter).DockBottom(52, 14, margin: 8))
            .Size(CardWidth, CardHeight).With(OnTallScreen(CardWidth, CardHeight)).Tappable(onTap).TutorialTarget();

    private static Sprite Art(string name) => Kit.BuiltInSprite($"ui/team_menu/{name}");

    /// <summary>
    /// Only the height changes, and every caller shares one room threshold, so card and picture
    /// grow together. The card passes no sprite, as only the picture has a tall version.
    /// </summary>
    private static TallScreenPlacement OnTallScreen(float width, float height, Sprite? sprite = null) =>
        new() { Room = RoomForTallEntries, Size = new Vector2(width, height + TallerBy), Sprite = sprite };

    /// <summary>
    /// The three pages bound here are the panels that ShowPanel switches between. The title starts
    /// empty, because ShowPanel writes it each time.
    /// </summary>
    [Scene("Team")]
    private Node Layout()
    {
        var canvas = MenuScreen.Build("team",
            TopPanel().Bind(out _teamTopPanel),
            Kit.Page("TeamListPanel", Ui.Part<TeamList>().Bind(out _teamList)).Bind(out _teamListPanel),
            Kit.Page("UnitListPanel", Ui.Part<UnitList>().Stretch(32, 8, 32, 8).Bind(out _unitList)).Bind(out _unitListPanel),
            Kit.Band("TitleBar", Kit.PageTitle("", Kit.BackButton("BackButton", OnClickListBackButton)).At(16, -Kit.Gap))
                .Bind(out _titleBar).Bind(out _titleText));
        // The header and menu list come with the built canvas, so they are searched for in it,
        // inactive ones included. Should either be missing, this fails at once when the layout is
        // built.
        _globalHeader = canvas.GetInChildren<GlobalHeader.GlobalHeader>(includeInactive: true)!.Node;
        _globalMenuList = canvas.GetInChildren<GlobalMenuList>(includeInactive: true)!.Node;
        return Ui.Node("TeamSceneManager", canvas).With<TutorialUnScrollableInputModule>();
    }

    /// <summary>
    /// The entries lead to the pager, the list for enhancing and the list for browsing, in that
    /// order.
    /// </summary>
    private Node TopPanel() =>
        Kit.Page("TeamTopPanel",
            // The leader keeps to the page's left: on a tall screen the entries grow, and she keeps her size and place.
            Kit.Picture("Leader").At(-344, -16).Scaled(0.7f).Bind(out _leaderImage),
            Kit.PageTitle("キャラ"),
            Ui.Row("Entries", Kit.Gap * 2,
                    Entry("ButtonUnitReplace", "team", "チーム編成", "出撃する5人の\n仲間を選びます", Tone.Rose, TouchShowTeamListPanel),
                    Entry("ButtonUnitList", "grow", "キャラ強化", "レベルやスキルを\n育てます", Tone.Blue, TouchShowGrowUnitListPanel),
                    Entry("ButtonUnitView", "list", "キャラ一覧", "仲間になった\nキャラを見ます", Tone.Blue, TouchShowDispUnitListPanel))
                .Anchored(Anchor.MiddleRight, -24, 0)
                .With(new TallScreenPlacement { Room = RoomForTallEntries, Anchor = Anchor.MiddleRight, Position = new Vector2(-20, -6), Scale = TallScale }));
}
