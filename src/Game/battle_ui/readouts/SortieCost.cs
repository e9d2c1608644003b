/*
 * Writes the ally side's battle points into labels and a gauge. Dress builds these inside three
 * nodes owned by the caller and binds them to one component, whose OnStart subscribes Show to the
 * cost updates. Show compares each update with the last one shown and rewrites only what may have
 * changed.
 */
using Korvan.AppBattle.Units;
using Korvan.Lumagen;

namespace Korvan.AppBattle.UI;

/// <summary>Shows the player's battle points, their cap and level, and what the next level costs.</summary>
public sealed class SortieCost : Component
{
    private Text level = null!;
    private Text levelUpCostPoint = null!;
    private Text maxCostPoint = null!;
    private Text costPoint = null!;
    private Image _gauge = null!;
    /// <summary>
    /// Starts at the default value, so the first update that differs from it replaces the
    /// placeholder texts given in Dress.
    /// </summary>
    private SortieCostPoints _shown;

    /// <summary>Puts the read-outs into three layers of the display, and returns the object that keeps them up to date.</summary>
    public static Node Dress(Node points, Node level, Node levelUpCost) => Ui.Part<SortieCost>(panel =>
    {
        points.Containing(
            Kit.Shape("Well", "rounded",
                Kit.Shape("Gauge", "gauge_fill").Tint(Palette.Blue).Filled(0).Stretch().Bind(out panel._gauge),
                Kit.Label("Caption", "出撃pt", Style.Gold).Anchored(Anchor.MiddleLeft, 12, 1),
                Number("Points", "0", 34).Align(Anchor.MiddleRight).Size(124, 44).At(-8, 1).Bind(out panel.costPoint),
                Number("Slash", "/", 24).At(66, -2),
                Number("Cap", "0", 24).Align(Anchor.MiddleLeft).Size(84, 44).At(120, -2).Bind(out panel.maxCostPoint))
                .Tint(Palette.Night).Size(328, 42).At(37, 8));
        points.TutorialTarget();
        level.Containing(
            Kit.Label("Caption", "Lv.", Style.Gold).At(-62, 11),
            Number("Level", "1", 34).Size(64, 44).At(-12, 15).Bind(out panel.level));
        levelUpCost.Carrying(Number("LevelUpCost", "---", 24).Tint(Palette.PaleGold).Stretch(8, 0, 8, 2).Bind(out panel.levelUpCostPoint));
        // This node is empty and only carries the component; the labels live under the three nodes
        // passed in.
        return Ui.Node("SortieCost");
    });

    protected override void OnStart() => Locator.Current.Resolve<ISortieCost>(Affiliation.Ally).OnUpdate.Subscribe(Show).AddTo(this);

    private static Node Number(string name, string text, float size) => Kit.Label(name, text, Style.Title).FontSize(size);

    private void Show(SortieCostPoints points)
    {
        // Level, price and cap are rewritten only when the level or the cap changes, so a plain
        // gain of points leaves these three texts alone. At the highest level "MAX" and "---"
        // replace the numbers.
        if (points.level != _shown.level || points.limit != _shown.limit)
        {
            level.Value = points.IsMaxLevel ? "MAX" : $"{points.level}";
            levelUpCostPoint.Value = points.IsMaxLevel ? "---" : $"{points.LevelUpCost.ToStringComma()}pt";
            maxCostPoint.Value = points.limit.ToStringComma();
        }

        if (points != _shown)
        {
            costPoint.Value = points.costPoint.ToStringComma();
            // The cast comes before the division: 150 of 600 points fills 0.25, where whole-number
            // division would give 0.
            _gauge.FillAmount = (float)points.costPoint / points.limit;
        }

        _shown = points;
    }
}
