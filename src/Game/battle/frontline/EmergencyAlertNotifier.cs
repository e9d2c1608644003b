/*
 * Turns the stream of field positions into an alert flag for one side and publishes it only when
 * it flips. The flag is up while the opposing side's reach leaves less than AlertLine of the
 * field.
 */
using Korvan.AppBattle.Frontline;

namespace Korvan.AppBattle.Units;

/// <summary>Raises a side's alert while the other side reaches within half a screen of its end.</summary>
public sealed class EmergencyAlertNotifier : IEmergencyAlertNotifier
{
    public const float AlertLine = 568;

    private readonly Subject<bool> alertUpdatedSubject = new();
    private readonly Affiliation affiliation;
    private bool isAlert;

    public EmergencyAlertNotifier(Affiliation affiliation, Observable<Positions> positions)
    {
        this.affiliation = affiliation;
        positions.Subscribe(Update);
    }

    public Observable<bool> OnAlertUpdated => alertUpdatedSubject;

    private void Update(Positions positions)
    {
        var room = positions.FieldSize - (affiliation == Affiliation.Ally ? positions.enemy : positions.ally);
        // The comparison with AlertLine binds first. On a field of 2000 a reach of 1433 leaves 567
        // and raises the alert, while 1432 leaves exactly 568 and does not.
        if (room < AlertLine == isAlert)
        {
            return;
        }

        isAlert = !isAlert;
        if (affiliation == Affiliation.Ally)
        {
            Debug.LogWarning("Alert : " + isAlert);
        }

        alertUpdatedSubject.OnNext(isAlert);
    }
}
