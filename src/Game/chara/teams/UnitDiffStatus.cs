/*
 * Shows the signed, coloured differences between two units, one text per entry of Rows. Layout
 * builds the texts in the order of Rows, and SetData pairs them again by position, so one table
 * decides the order, the figures and their formats. SetData computes each difference as after
 * minus before and leaves the wording to SetTextData.
 */
using Korvan.Chara;
using Korvan.Domain.MasterModel;

namespace Korvan.Team.UI;

/// <summary>
/// How much each figure changes when one unit replaces another. Its rows line up with a <see cref="CharaParameterPanel"/>.
/// </summary>
public sealed class UnitDiffStatus : Component
{
    public static readonly Color PositiveColor = Color.Hex("#00CF44");
    public static readonly Color NegativeColor = Color.Hex("#FF0C86");

    private const string _upString = "+";

    /// <summary>
    /// Each entry reads from the unit's record or from its master data, whichever its function
    /// uses. Attack speed has a decimal place, so that changes below 1 still show.
    /// </summary>
    private static readonly Row[] Rows =
    [
        new("Level", (unit, _) => unit.Level),
        new("Hp", (unit, _) => unit.MaxHp.DisplayValue),
        new("Defence", (unit, _) => unit.Defence.DisplayValue),
        new("Attack", (unit, master) => master.GetMaxAttack(unit.Level)),
        new("AttackSpeed", (unit, _) => unit.AttackTotalSpeed, "#,0.0"),
        new("FiringRange", (_, master) => master.FiringRange),
        new("MoveSpeed", (_, master) => master.WalkSpeed),
        new("AttackRange", (_, master) => master.AttackRange),
        new("Avoid", (_, master) => master.GetAvoidancePercent(), Suffix: "%"),
    ];

    private Text[] _texts = [];

    public static void SetTextData(Text iText, float iDiff, string valueFormat, string suffix)
    {
        // Compares the formatted texts, not the numbers, so a change too small for the format
        // stays blank. With "#,0.0", 0.04 becomes "0.0" and shows nothing, while -0.06 shows
        // "(-0.1)". The sign is added by hand because the size is absolute.
        var size = MathF.Abs(iDiff).ToString(valueFormat);
        if (size == 0f.ToString(valueFormat))
        {
            iText.Value = "";
            return;
        }

        iText.Value = $"({(iDiff > 0 ? _upString : "-")}{size}{suffix})";
        iText.Color = iDiff > 0 ? PositiveColor : NegativeColor;
    }

    public void SetData(UnitData before, UnitData after)
    {
        foreach (var (row, text) in Rows.Zip(_texts))
        {
            SetTextData(text, row.Of(after) - row.Of(before), row.Format, row.Suffix);
        }
    }

    private Node Layout() =>
        Ui.Column("StatusDiff", 0, Ui.Repeat(Rows.Length, i => Difference(Rows[i].Name)).BindAll(out _texts)).Padding(0, Kit.Gap);

    /// <summary>
    /// The fixed size keeps a row's height when its text is blank, so the rows below stay in place.
    /// </summary>
    private static Node Difference(string name) =>
        Kit.Label(name, "", Style.Number).FontSize(18).Outlined(Palette.Paper, 2.5f)
            .Align(Anchor.MiddleRight).Size(112, CharaKit.StatHeight);

    private sealed record Row(string Name, Func<UnitData, Units.Data, float> Value, string Format = "#,0", string Suffix = "")
    {
        /// <summary>
        /// A unit without master data counts as 0, so replacing a blank record shows the new unit's
        /// whole figure: 500 HP gives "(+500)".
        /// </summary>
        public float Of(UnitData unit) => Units.Get(unit.UnitId) is { } master ? Value(unit, master) : 0;
    }
}
