namespace Korvan.AppBattle;

/// <summary>One side's battle points.</summary>
public interface ISortieCost
{
    bool CanLevelUp { get; }

    /// <summary>The state, on every tick and after every payment.</summary>
    Observable<SortieCostPoints> OnUpdate { get; }

    Observable<SortieCostPoints> OnLevelUp { get; }

    void LevelUp();

    void ForceToMaxCostPoint();
}
