using Korvan.AppBattle.Units;

namespace Korvan.AppBattle.Debugs;

/// <summary>Gives everything on the battlefield its collision boxes while the debug scene's switch is on.</summary>
public sealed class UnitCollisionViewer : Component
{
    static UnitCollisionViewer() => Statics.OnReset(() => IsOn = false);

    public static bool IsOn { get; set; }

    protected override void OnUpdate()
    {
        if (IsOn && UnitManager.Instance is { } field)
        {
            field.Allies.Concat(field.Enemies).ForEach(unit => unit.AddShowCollision());
        }
    }
}
