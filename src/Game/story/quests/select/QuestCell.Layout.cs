/*
 * Builds the controls of a stage cell and binds them to the fields that Initialize fills and
 * switches. Layout places the parts side by side: portrait, facts, medals, status tags, lock veil
 * and info button. Portrait and Medals build their own groups, and Socket makes one medal place.
 * The whole card is the quest button, while the info button is a separate control on it.
 */
namespace Korvan.QuestSelect.UI;

public sealed partial class QuestCell
{
    /// <summary>
    /// New, Clear and Complete share one anchor and size. Initialize does not show New together
    /// with Clear, but Complete can be on at the same time as Clear and comes after it in the child
    /// order. The info button follows the lock veil, so it is not among what the veil covers. Bind
    /// must precede TutorialTarget, whose argument reads the field just bound.
    /// </summary>
    private Node Layout() =>
        Kit.Card("QuestCell",
                Portrait().Size(128, 104).Anchored(Anchor.MiddleLeft, 10, 2),
                Ui.Column("Facts", 0,
                    Ui.Row("Heading", Kit.Gap + 4,
                        Kit.Label("Number", "", Style.Number).Bind(out _numberText),
                        Kit.Paragraph("Title", "", Style.Name).FontSize(24).Align(Anchor.MiddleLeft).Size(1, 60).FlexibleWidth()
                            .Bind(out _questTitleText)).FlexibleWidth(),
                    Ui.Row("Costs", Kit.Gap,
                        MenuScreen.Emblem("stamina", 28),
                        Kit.Label("Stamina", "", Style.Accent).FontSize(22).Width(30).Bind(out _questStaminaText),
                        Kit.Label("Caption", "推奨戦力", Style.Caption),
                        Kit.Line("Power", "", Style.Body).Bind(out _questPowerText),
                        Kit.Tag("Restricted", "条件あり", Palette.Violet, 88).Bind(out _restrictedObject)).Height(36).FlexibleWidth())
                    .Stretch(152, 6, 236, 14),
                Medals().Anchored(Anchor.MiddleRight, -72, -10),
                Kit.Tag("New", "NEW", Palette.Rose, 112).Anchored(Anchor.UpperRight, -92, -14).Bind(out _newObject),
                Kit.Tag("Clear", "CLEAR", Palette.DeepGreen, 112).Anchored(Anchor.UpperRight, -92, -14).Bind(out _clearObject),
                Kit.Tag("Complete", "COMPLETE", Palette.Orange, 112).Anchored(Anchor.UpperRight, -92, -14).Bind(out _medalCompleteObject),
                Kit.Veil("Lock", Kit.Icon("lock", 56).CenteredOn(Anchor.MiddleRight, -148, 0)).Bind(out _lockObject),
                Kit.RoundButton("InfoButton", "info", tone: Tone.Blue, size: 48).Anchored(Anchor.MiddleRight, -14, 0).Bind(out _infoButton))
            .Height(124).Pressable().Bind(out _questButton).TutorialTarget(_questButton);

    /// <summary>
    /// The picture has no image until ShowChiefEnemy delivers a sprite, and the boss tag follows
    /// the stage's IsBoss.
    /// </summary>
    private Node Portrait() =>
        Kit.Shape("Portrait", "card_dark",
            Kit.Shape("Glow", "glow").Tint(Palette.Sky).Stretch(),
            Kit.Picture("Enemy").Stretch(Kit.Gap).Bind(out _enemyImage),
            Kit.Tag("Boss", "BOSS", Palette.Red).Anchored(Anchor.LowerCenter).Bind(out _bossObject));

    /// <summary>
    /// Arguments run from copper to gold, and each out parameter sets the field that ShowMedals
    /// switches.
    /// </summary>
    private Node Medals() =>
        Ui.Row("Medals", 0,
            Socket("copper", out _bronzeMedalObject),
            Socket("silver", out _silverMedalObject),
            Socket("gold", out _goldMedalObject));

    /// <summary>
    /// Binds only the earned medal. The empty socket beneath it is not switched, so it marks the
    /// place while the medal is hidden.
    /// </summary>
    private static Node Socket(string medalId, out Node medal) =>
        Ui.Node(medalId, StageViews.Medal("empty", 56).Named("Socket"), StageViews.Medal(medalId, 56).Bind(out medal)).Size(56);
}
