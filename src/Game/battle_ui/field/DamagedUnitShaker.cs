/*
 * Rocks a unit sideways about its resting x after damage. OnDamage only raises a flag; the unit's
 * own update stream then advances the motion in the battle's time until the counter runs out.
 */
namespace Korvan.AppBattle.Units;

/// <summary>Shakes a base or wall when it is hit.</summary>
public sealed class DamagedUnitShaker : Component
{
    private const float Seconds = 0.3f;
    private const float RadiansPerSecond = 60;
    private const float Distance = 5;

    private bool isShakeable;
    private float shakeStartX;
    private float shakeCounter;

    /// <summary>Starts a shake, unless one is running.</summary>
    public void ToShakable() => isShakeable = true;

    public void Shake()
    {
        if (!isShakeable)
        {
            return;
        }

        shakeCounter += BattleDataController.GameDeltaTime;
        // The counter returns to 0 before the sine is taken, so the last step writes an offset of
        // 0 and leaves the node exactly at shakeStartX.
        if (shakeCounter > Seconds)
        {
            (isShakeable, shakeCounter) = (false, 0);
        }

        var shakeDistX = MathF.Sin(shakeCounter * RadiansPerSecond) * Distance;
        Node.AnchoredPosition = Node.AnchoredPosition with { X = shakeStartX + shakeDistX };
    }

    protected override void OnStart()
    {
        var unit = Node.Require<UnitBase>();
        shakeStartX = Node.AnchoredPosition.X;
        unit.OnDamage.Subscribe(_ => ToShakable()).AddTo(this);
        unit.OnUpdate.Subscribe(_ => Shake()).AddTo(this);
    }
}
