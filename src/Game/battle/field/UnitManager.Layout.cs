using Korvan.AppBattle.Configs;
using Korvan.AppBattle.Effects;

namespace Korvan.AppBattle.Units;

public sealed partial class UnitManager
{
    /// <summary>The picture of the allies' tower, which is scenery: nothing attacks it.</summary>
    public const int TowerId = 100000;

    private const int LaneCount = 3;
    private const float LaneSpacing = 14;

    /// <summary>Lifts bases and walls to the back of the road, where the defence lines start.</summary>
    private const float BackOfRoad = UnitConfig.DefenseLinePosition - UnitConfig.UnitFootPosition;

    private Node bastionParent = null!;
    private Node hitPointLayer = null!;
    private Node[] unitParents = [];
    private Image _tower = null!;

    private Node Layout()
    {
        unitParents = Ui.Repeat(LaneCount, i => Lane($"Lane{i}", BackOfRoad - (i + 0.5f) * LaneSpacing));
        return Ui.Layer("Units",
                Kit.Picture("Tower").Untouchable().Bind(out _tower),
                Lane("Bastions", BackOfRoad).Bind(out bastionParent))
            .Containing(unitParents)
            .Containing(Ui.Layer("HitPoints").Bind(out hitPointLayer))
            .With(this)
            .With<SpawnUnitEffectPlayer>()
            .With<SpawnBossEffectPlayer>();
    }

    /// <summary>Over every lane, and so over every unit and the effects they carry: the hit points of bases and walls.</summary>
    public Node HitPointLayer => hitPointLayer;

    private static Node Lane(string name, float lift) => Ui.Layer(name).At(0, lift);

    private void ShowTower()
    {
        var name = $"battle_bg_{TowerId}";
        if (SpriteManager.GetSprite(SpriteManager.Atlas.BattleBase, name, name) is { } sprite)
        {
            _tower.Sprite = sprite;
            _tower.Node.Anchored(Anchor.LowerLeft, UnitBase.UnitWidth / 2, UnitConfig.DefenseLinePosition);
            (_tower.Node.Pivot, _tower.Node.SizeDelta) = (sprite.Pivot, sprite.Size * UnitConfig.BaseScalingRate);
        }
    }
}
