using Korvan.Pelvro;

namespace Korvan.AppBattle.Units;

public sealed partial class UnitBase
{
    public const string UnitTemplate = "Prefabs/Battle/Units/Unit";
    public const string BastionTemplate = "Prefabs/Battle/Units/EnemyPoint";
    public const string WallTemplate = "Prefabs/Battle/Units/Wall";

    /// <summary>An ally starts at x 0, so it steps out half this width from the left end: at the door of the tower.</summary>
    internal const float UnitWidth = 220;

    private const float UnitHeight = 170;

    [Template(UnitTemplate)]
    private Node Layout() => Ui.Node("Unit", Picture()).Size(UnitWidth, UnitHeight).Anchored(Anchor.LowerLeft);

    [Template(BastionTemplate)]
    private static Node BastionLayout() => Structure("EnemyPoint");

    [Template(WallTemplate)]
    private static Node WallLayout() => Structure("Wall");

    // The body shakes inside an object that stands still and carries the gauge.
    private static Node Structure(string name) =>
        Ui.Node(name,
                Ui.Part<UnitBase>(body => Ui.Node("Body", body.Picture()).Anchored(Anchor.LowerLeft))
                    .With<DamagedUnitShaker>()
                    .Bind(out UnitBase body),
                Ui.Part<BattleBaseHp>().Set<BattleBaseHp>(label => label.bastion = body))
            .CenteredOn(Anchor.LowerLeft);

    private Node Picture() =>
        Kit.Picture("Image")
            .Untouchable()
            .Anchored(Anchor.LowerCenter)
            .With<TextureAtlasPivotAttach>()
            .Bind(out _picture)
            .Bind(out pivot_attach_image_);
}
