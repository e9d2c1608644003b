using Korvan.Common.UI;

namespace Korvan.Team;

public sealed partial class TeamSceneManager
{
    private static Node Entry(string name, string picture, string title, string caption, Tone tone, Action onTap) =>
        Kit.Card(name,
                Kit.Picture("Picture", Kit.BuiltInSprite($"ui/team_menu/{picture}")).Size(208, 256).Anchored(Anchor.UpperCenter, 0, -8),
                Kit.Shape("Face", $"button_{tone}".ToLowerInvariant(), Kit.Label("Title", title, Style.Title).Stretch(8, 0, 8, 8))
                    .DockBottom(60, 68, margin: 12),
                Kit.Paragraph("Caption", caption, Style.Caption).Align(Anchor.MiddleCenter).DockBottom(52, 14, margin: 8))
            .Size(224, 384).Tappable(onTap).TutorialTarget();

    [Scene("Team")]
    private Node Layout()
    {
        var canvas = MenuScreen.Build("team",
            TopPanel().Bind(out _teamTopPanel),
            Kit.Page("TeamListPanel", Ui.Part<TeamList>().Bind(out _teamList)).Bind(out _teamListPanel),
            Kit.Page("UnitListPanel", Ui.Part<UnitList>().Stretch(32, 8, 32, 8).Bind(out _unitList)).Bind(out _unitListPanel),
            Kit.Band("TitleBar", Kit.PageTitle("", Kit.BackButton("BackButton", OnClickListBackButton)).At(16, -Kit.Gap))
                .Bind(out _titleBar).Bind(out _titleText));
        _globalHeader = canvas.GetInChildren<GlobalHeader.GlobalHeader>(includeInactive: true)!.Node;
        _globalMenuList = canvas.GetInChildren<GlobalMenuList>(includeInactive: true)!.Node;
        return Ui.Node("TeamSceneManager", canvas).With<TutorialUnScrollableInputModule>();
    }

    private Node TopPanel() =>
        Kit.Page("TeamTopPanel",
            Kit.Picture("Leader").At(-368, -16).Scaled(0.78f)
                .With(new TallScreenPlacement { Room = 208, Anchor = Anchor.MiddleCenter, Position = new Vector2(-392, -16), Scale = 1.15f })
                .Bind(out _leaderImage),
            Kit.PageTitle("キャラ"),
            Ui.Row("Entries", Kit.Gap * 2,
                    Entry("ButtonUnitReplace", "team", "チーム編成", "出撃する5人の\n仲間を選びます", Tone.Rose, TouchShowTeamListPanel),
                    Entry("ButtonUnitList", "grow", "キャラ強化", "レベルやスキルを\n育てます", Tone.Blue, TouchShowGrowUnitListPanel),
                    Entry("ButtonUnitView", "list", "キャラ一覧", "仲間になった\nキャラを見ます", Tone.Blue, TouchShowDispUnitListPanel))
                .Anchored(Anchor.MiddleRight, -24, 0)
                .With(new TallScreenPlacement { Room = 208, Anchor = Anchor.MiddleRight, Position = new Vector2(-20, 0), Scale = 1.15f }));
}
