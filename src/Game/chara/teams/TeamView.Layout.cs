namespace Korvan.Team;

public abstract partial class TeamView
{
    public const float Width = 1000;
    public const float Height = 480;

    /// <summary>A panel as tall as its parent, which is <see cref="Height"/> at the base screen.</summary>
    /// <param name="besideName">What follows the team's name, if anything.</param>
    protected Node TeamLayout(Node? besideName = null) =>
        Kit.Panel("Team",
                Ui.Row("Header", Kit.Gap * 2,
                    Kit.Heading("", 280).Height(40).FontSize(22).Bind(out _teamName),
                    besideName,
                    Ui.Spacer(),
                    Kit.Icon("sword"),
                    Kit.Label("Caption", "総戦力", Style.Name),
                    Kit.Label("Strength", "", Style.Accent).FontSize(30).Bind(out _teamStrength)).Height(44).FlexibleWidth(),
                Gap(),
                Ui.Row("Slots", Kit.Gap).Height(UnitSlot.Height).Bind(out _unitParent),
                Gap(),
                Ui.Row("Footer", Kit.Gap,
                    Kit.HintMark(),
                    Kit.Line("Hint", "枠をタップで入れ替え、長押しで詳細を表示します", Style.Caption),
                    Kit.PrimaryButton("SaveButton", "保存", Save).Height(64).Bind(out _saveButton).TutorialTarget())
                    .Height(64).FlexibleWidth())
            .AsColumn().Padding(34, 24).FullHeight(Width);

    // A taller screen gives the height that it has to spare to the space between the header, the slots and the footer.
    private static Node Gap() => Ui.Spacer().Set<LayoutItem>(item => item.MinHeight = Kit.Gap);
}
