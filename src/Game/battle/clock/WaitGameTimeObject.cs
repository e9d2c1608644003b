namespace Korvan;

/// <summary>A wait in game seconds that runs only while its owner keeps checking it.</summary>
public sealed class WaitGameTimeObject
{
    public float timer;
    public float waitingTime;

    public void startTime(float seconds) => (timer, waitingTime) = (0, seconds);

    /// <summary>Advances by this frame, so call it once a frame. True once the wait is exceeded.</summary>
    public bool checkWaitTime()
    {
        timer += BattleDataController.GameDeltaTime;
        return timer > waitingTime;
    }

    public void reset() => timer = 0;

    /// <summary>The seconds still to wait.</summary>
    public float getWaitTime() => waitingTime - timer;
}
