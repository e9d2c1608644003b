/*
 * Builds the row for another player and binds its pieces to the fields that Init fills and
 * ChangeDisplayActive shows or hides. The whole row is a button with the icon and the profile and
 * action buttons inside it. Its disabled colour is white, because most tabs turn the row's own tap
 * off and the row should not look greyed out for that. TutorialTarget reads _thisButton, so it has
 * to come after the Bind that sets it in the same chain.
 */
using Korvan.Title.UI;

namespace Korvan.Friend;

public sealed partial class FriendCell
{
    // With its level plate, the unit leaves a little of the row's height free.
    private const float IconSide = 98;

    /// <summary>A row that takes the width of its column; it needs about 800.</summary>
    [Template("prefabs/Friend/FriendCell")]
    private Node Layout() =>
        Kit.Card("FriendCell",
                Kit.Levelled(
                    Kit.UnitIcon("UnitIcon", IconSide, Kit.LevelLabel("Level", IconSide).Bind(out _unitLevelText))
                        .AsButton<Tolm.ButtonExtension>().Bind(out _unitIcon).Bind(out _buttonExtension), IconSide),
                Introduction().FlexibleWidth(),
                Ui.Column("Record", 4,
                    Ui.Text("LastLogin", "", Style.Caption).Bind(out _lastLoginText),
                    Ui.Row("FriendPoints", 4,
                        Kit.Label("Caption", "フレンドpt", Style.Caption).FontSize(Style.SmallestSize),
                        Kit.Label("Points", "", Style.Accent).Bind(out _friendPointText)).Bind(out _friendPointParent)).Width(120),
                Kit.RoundButton("ProfileButton", "person", TouchProfileButton, Tone.Navy, 52).Bind(out _profileButton),
                // Which buttons show depends on the tab; as built, the pair of the requests that others made, the most there are.
                Ui.Column("Actions", 4,
                    Kit.SmallButton("RemoveButton", "解除", TouchRemoveButton).Bind(out _removeButton).Inactive(),
                    Kit.SmallButton("RequestCancelButton", "取り消す", TouchRequestCancelButton).Bind(out _requestCancelButton).Inactive(),
                    Kit.SmallButton("ApproveButton", "承認", TouchRequestApproveButton).Bind(out _approveButton),
                    Kit.SmallButton("RequestRejectButton", "拒否", TouchRequestRejectButton).Bind(out _requestRejectButton),
                    Kit.SmallButton("RequestButton", "申請", TouchRequestButton).Bind(out _requestButton).Inactive()))
            .AsRow(12).Padding(12, 0).Height(128)
            .Pressable<Tolm.ButtonExtension>().Bind(out _thisButton)
            .Set<Button>(button => button.Colors = button.Colors with { Disabled = Color.White })
            .TutorialTarget(_thisButton);

    /// <summary>
    /// The comment and the skill texts lie in the same well and overlap, so they must not be shown
    /// together; ChangeDisplayActive picks the comment for None and List, the skill for Request,
    /// Order and Recommend, and neither for Search. Side by side, the unit name takes 12 to 108 (12
    /// + 96) and the skill effect starts at 112, which leaves a gap of 4.
    /// </summary>
    private Node Introduction() =>
        Ui.Column("Introduction", 2,
            Ui.Row("Who", Kit.Gap,
                Ui.Part<TitleListCell>().Size(188, 44).Bind(out _titleListCell),
                Kit.Line("Nickname", "", Style.Name).Verbatim().Truncated().Bind(out _userNamText),
                Kit.Tag("FriendMark", "フレンド", Palette.DeepGreen, 88).Bind(out _friendMark)).FlexibleWidth(),
            Kit.Well("Words",
                    Kit.Paragraph("Comment", "", Style.Small).Verbatim().Align(Anchor.MiddleLeft).Stretch(12, 2, 12, 2).Truncated()
                        .Bind(out _commentText),
                    Kit.Label("UnitName", "", Style.Small).Align(Anchor.MiddleLeft).DockLeft(96, 12).Bind(out _unitNameText),
                    Kit.Paragraph("SkillEffect", "", Style.Caption).Align(Anchor.MiddleLeft).Stretch(112, 8, 8, 8).Truncated()
                        .Bind(out _skillEffectText))
                .Untouchable().Height(60).FlexibleWidth());
}
