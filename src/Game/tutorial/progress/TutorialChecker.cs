/*
 * Walks an ordered list of groups with one index. StartTutorial sets the index from the player's
 * data, Update moves it on by at most one group a call, and the run is over once it passes the
 * last group.
 */
namespace Korvan;

/// <summary>Plays the tutorial's groups in order, beginning with the first whose goal the player has not reached.</summary>
public sealed class TutorialChecker
{
    private readonly List<TutorialGroupData> m_tutorialGroupDataList;
    private int m_index;
    private bool m_isStarted;

    private TutorialChecker(List<TutorialGroupData> groups) => m_tutorialGroupDataList = groups;

    private TutorialGroupData? Current => m_tutorialGroupDataList.ElementAtOrDefault(m_index);

    public static TutorialChecker Create(IEnumerable<TutorialGroupData> groups) => new([.. groups]);

    public void StartTutorial()
    {
        m_isStarted = true;
        // Counts only the unbroken run of reached goals at the front: with goals true, true,
        // false, true the index is 2, and the fourth group is still played after the third.
        m_index = m_tutorialGroupDataList.TakeWhile(group => group.IsCheckPointEnded()).Count();
        Current?.StartTransition();
    }

    public void Update()
    {
        if (!m_isStarted || Current is not { } group)
        {
            return;
        }

        group.Update();
        if (group.IsEnded())
        {
            m_index++;
        }
    }

    public bool IsEnded() => Current is null;

    public bool IsPlaying() => Current?.IsPlaying() ?? false;
}
