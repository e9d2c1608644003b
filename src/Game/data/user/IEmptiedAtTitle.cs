namespace Korvan.Domain.User;

/// <summary>A user-data holder that outlives the title scene but loses its contents there.</summary>
internal interface IEmptiedAtTitle
{
    void Empty();
}
