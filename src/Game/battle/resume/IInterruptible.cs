namespace Korvan.AppBattle;

/// <summary>Something whose state is kept in the battle resume snapshot.</summary>
public interface IInterruptible
{
    /// <summary>The state as JSON text.</summary>
    string MakeInterruption();

    void FromInterruption(string json);
}
