/*
 * Lays out the level tab as a column of item rows, experience gauge and buttons, and binds what
 * CharaLevelupPanel.cs fills. The success stamp ignores that column and starts inactive; ShowStamp
 * wakes it, and its clip puts it back to sleep.
 */
namespace Korvan.Team.UI;

public sealed partial class CharaLevelupPanel
{
    /// <summary>
    /// Fixes the number of item rows. Initialize hides those without an item, and items past the
    /// third get no row.
    /// </summary>
    private const int RowCount = 3;
    /// <summary>
    /// Used for the fade and for switching the stamp off. It must stay above 0.4, or the fade-out
    /// would start before the fade-in has ended at 0.1.
    /// </summary>
    private const float StampSeconds = 1.8f;

    private Node Layout() =>
        Ui.Layer("CharaLevelupPanel",
                Ui.Column("Items", Kit.Gap / 2,
                        Ui.Repeat(RowCount, i => Ui.Part<ExpItemCell>().Named($"ExpItemCell {i + 1}")).BindAll(out _expItemCells))
                    .Align(Anchor.UpperCenter).FlexibleWidth().FlexibleHeight(),
                ExpGauge(),
                Ui.Row("Buttons", Kit.Gap,
                    Kit.SecondaryButton("ResetButton", "リセット", OnTouchResetButton).Width(152).Bind(out _resetButton),
                    Kit.SecondaryButton("AutoButton", "おまかせ", OnTouchAutoButton).Width(152).Bind(out _autoButton),
                    Ui.Spacer(),
                    Kit.PrimaryButton("DecideButton", "強化する", OnTouchDecideButton).Bind(out _decideButton).TutorialTarget())
                    .Height(72).FlexibleWidth(),
                Stamp())
            .AsColumn(Kit.Gap);

    /// <summary>
    /// The second caption is left empty because UpdateExp changes it between the next level and the
    /// cap.
    /// </summary>
    private Node ExpGauge() =>
        Kit.Well("Experience",
                Ui.Row("Figures", Kit.Gap,
                    Kit.Label("Caption", "獲得経験値", Style.Caption),
                    Kit.Line("TotalExp", "", Style.Accent).Bind(out _totalExpText),
                    Kit.Label("Caption", "", Style.Caption).Bind(out _remainingCaption),
                    Kit.Label("RemainingExp", "", Style.Number).FontSize(20).Bind(out _remainingExpText)).Height(32).FlexibleWidth(),
                Ui.Row("Bar", Kit.Gap * 2,
                    Kit.Gauge("ExpGauge", Palette.Green, 1).FlexibleWidth().Bind(out _expGaugeSlider),
                    Kit.Label("LevelCap", "", Style.Small).Bind(out _levelCapText)).Height(24).FlexibleWidth())
            .AsColumn(Kit.Gap / 2).Padding(20, 0).Height(80).FlexibleWidth();

    private Node Stamp()
    {
        var image = Kit.Picture("SuccessImage").Bind(out _successImage).Rotated(8).Group();
        // The stamp shrinks from 2.4 times its size to its own in 0.3 seconds. It is opaque from
        // 0.1 to 1.5 seconds and gone at 1.8.
        var pop = new Clip().Track(image, track => track
            .Scale((0, 2.4f), (0.3f, 1, Ease.OutBack))
            .Fade((0, 0), (0.1f, 1), (StampSeconds - 0.3f, 1), (StampSeconds, 0)));

        // It lands on the unit's side of the window, which is also where a result window has her portrait.
        var stamp = Ui.Node("Success", image).At(-440, -96).Scaled(0.8f).IgnoreLayout().Inactive();
        pop.Mark(StampSeconds, () => stamp.SetActive(false));
        // The animator sits on the stamp's own node, so this is the node that ShowStamp activates
        // and KeepStampAbove moves.
        return stamp.With<Animator>(animator => _successAnimation = animator.AddState("Pop", pop));
    }
}
