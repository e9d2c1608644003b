/*
 * Runs the actions that EnumerateFired reports between two frames, without looping, and skips null
 * ones.
 */
namespace Korvan.Lumaret;

/// <summary>Actions attached to frames.</summary>
public sealed class CallbackTimeline : EventTimeline<Action?>
{
    public void Execute(float prevFrame, float currentFrame)
    {
        foreach (var action in EnumerateFired(prevFrame, currentFrame, loop: false))
        {
            action?.Invoke();
        }
    }
}
