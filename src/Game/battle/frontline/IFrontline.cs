namespace Korvan.AppBattle.Frontline;

/// <summary>Where the two sides' fronts are.</summary>
public interface IFrontline
{
    /// <summary>Published on the ticks in which either front has moved.</summary>
    Observable<Positions> OnPositionUpdate { get; }
}
