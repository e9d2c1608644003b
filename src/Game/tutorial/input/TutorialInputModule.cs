namespace Korvan;

/// <summary>An input module that narrows a scene's touches only for a player who is being led through the tutorial.</summary>
public abstract class TutorialInputModule : InputModule
{
    protected override void OnStart()
    {
        if (Node.FindComponent<TutorialSystem>() is not { HasLostPlayer: false } tutorial || tutorial.IsEnded())
        {
            DestroyImmediate();
        }
    }
}
