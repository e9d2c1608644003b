namespace Korvan.Engine;

/// <summary>Something that finishes in a later frame. A routine waits for it by yielding it.</summary>
public interface IOperation
{
    bool IsDone { get; }
}
