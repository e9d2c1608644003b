namespace Korvan.AppBattle.Units;

/// <summary>Tells a side when the other one has come close to its end of the field, and when it has been driven back.</summary>
public interface IEmergencyAlertNotifier
{
    Observable<bool> OnAlertUpdated { get; }
}
