namespace Korvan.Domain;

/// <summary>A reward or held good: an amount of one id within a reward kind.</summary>
public interface IItem
{
    int Id { get; }
    int Type { get; }
    int Amount { get; }
}
