namespace Korvan.App;

/// <summary>A source of the game's "now".</summary>
public interface IDateTime
{
    System.DateTime Now { get; }
}
