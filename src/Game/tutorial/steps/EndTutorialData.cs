/*
 * Ends the guidance at home with a help picture and a last line: the overlay is handed to the
 * picture as a callback, or opened at once if DisplayTutorialAndSave returns false.
 */
using static Korvan.GuideLine;
using static Korvan.TutorialObjectData.CharaImageType;

namespace Korvan;

using SceneName = SceneTransition.eSceneName;

/// <summary>The picture about the help pages, and Pindle's farewell.</summary>
public sealed class EndTutorialData : GuidedStep
{
    protected override bool IsScreenReady => IsIdleIn(SceneName.Home) && !IsFading;

    protected override GuideLine Line =>
        Top(Normal2, "210007", "ボクが教えられるのはここまでドラ！\nクエストを進めるもよし、虹宝玉を貯めて\n仲間を集めるもよし！頑張るドラよ〜！");

    public override void Play()
    {
        // Without the direct call in the false case no overlay would open, and the step could not
        // end.
        if (!PictureTutorialManager.DisplayTutorialAndSave(PictureTutorialManager.Timing.SceneHome, base.Play))
        {
            base.Play();
        }
    }
}
