/*
 * Puts a unit's extras around its icon: a level or a labelled figure, a slot number and a
 * selection mark. ShowStatus and ShowLevel exclude each other, each hiding what the other shows,
 * so a reused icon carries no leftover. Team slots and list cells both use it, and taps reach them
 * through replaceable callbacks.
 */
namespace Korvan.Team.UI;

using CharaIcon = Common.UI.CharaIcon;

/// <summary>A unit icon with one figure under it, the number of the unit's slot and the mark of the slot being edited.</summary>
public sealed partial class TeamCharaIcon : Component
{
    private static readonly (string Label, string Suffix) Cost = ("出撃pt", "pt");

    /// <summary>
    /// Orders with no figure of their own share the cost, matching SortFigures.FigureOf. Level has
    /// no entry because ShowLevel displays it instead.
    /// </summary>
    private static readonly Dictionary<SortType, (string Label, string Suffix)> DispStatusKVP = new()
    {
        [SortType.キャラ] = Cost,
        [SortType.出撃pt] = Cost,
        [SortType.入手順] = Cost,
        [SortType.レア度] = Cost,
        [SortType.体力] = ("HP", ""),
        [SortType.防御力] = ("防御", ""),
        [SortType.攻撃力] = ("攻撃", ""),
        [SortType.攻撃速度] = ("攻撃速度", ""),
        [SortType.移動速度] = ("移動速度", ""),
        [SortType.射程距離] = ("射程距離", ""),
        [SortType.Dps] = ("DPS", ""),
    };

    private Text dispStatusLabel = null!;
    private Text dispStatusValue = null!;
    private Text levelText = null!;
    private Node inTeamImage = null!;
    private Text inTeamSlotNo = null!;
    private Tolm.ButtonExtension button = null!;
    private CharaIcon _charaIcon = null!;

    public Action<TeamCharaIcon>? onClick { get; set; }

    public Action<TeamCharaIcon>? onLongPress { get; set; }

    public CharaIcon charaIcon => _charaIcon;

    public void ShowStatus(SortType sortType, string? value)
    {
        // Null clears the level, which would otherwise remain from an earlier ShowLevel.
        Kit.ShowLevel(levelText, null);
        dispStatusLabel.Node.Parent!.SetActive(true);
        // A sort type without an entry keeps the former label and value. A null value leaves just
        // the suffix.
        if (DispStatusKVP.TryGetValue(sortType, out var row))
        {
            (dispStatusLabel.Value, dispStatusValue.Value) = (row.Label, value + row.Suffix);
        }
    }

    /// <summary>Shows the unit's level on the plate that every unit icon writes it on, in place of the figure.</summary>
    public void ShowLevel(int level)
    {
        dispStatusLabel.Node.Parent!.SetActive(false);
        Kit.ShowLevel(levelText, level);
    }

    /// <summary>
    /// Marks the unit that is selected in the list; being in the team is shown by the slot number.
    /// </summary>
    public void SetEnableInTeamImage(bool enabled) => inTeamImage.SetActive(enabled);

    public void SetInTeamSlotNo(int slotNo)
    {
        inTeamSlotNo.Value = $"{slotNo}";
        // Zero and below hide the badge, so callers can pass 0 or -1 for a unit in no slot.
        inTeamSlotNo.Node.Parent!.SetActive(slotNo > 0);
    }

    protected override void OnCreated()
    {
        // The callback is read at the time of the tap, so an owner can replace or clear it without
        // touching the button.
        button.Clicked.Add(() => onClick?.Invoke(this));
        button.onLongPress.Add(() => onLongPress?.Invoke(this));
    }
}
