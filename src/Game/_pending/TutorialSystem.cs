/*
 * Keeps the tutorial's end in SaveData; until SetEndFlag has run, IsEnded falls back to false.
 */
namespace Korvan;

public sealed class TutorialSystem : SingletonScenelet<TutorialSystem>
{
    public static void SetEndFlag() => SaveData.SetBool("EndTutorial", true);

    public bool IsEnded() => SaveData.GetBool("EndTutorial", false);
}
