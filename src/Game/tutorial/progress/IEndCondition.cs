namespace Korvan;

/// <summary>A goal of the tutorial, read from the player's data. It does not hold while its record is missing.</summary>
public interface IEndCondition
{
    bool IsEnded();
}
