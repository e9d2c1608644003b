/*
 * Plays a list of steps one at a time and moves on when the current one has been shown and has
 * ended. The optional end condition serves only IsCheckPointEnded, by which TutorialChecker picks
 * the group to resume at. IsEnded ignores it and waits for the steps to run out.
 */
namespace Korvan;

using SceneName = SceneTransition.eSceneName;

/// <summary>A run of tutorial steps that leads to one goal, and the point at which an interrupted tutorial resumes.</summary>
public sealed class TutorialGroupData
{
    private readonly IEndCondition? m_endCondition;
    private readonly List<TutorialData> m_tutorialDataList;
    private int m_index;
    private SceneName m_startSceneName = SceneName.Home;

    private TutorialGroupData(IEndCondition? endCondition, List<TutorialData> steps) =>
        (m_endCondition, m_tutorialDataList) = (endCondition, steps);

    private TutorialData? Current => m_tutorialDataList.ElementAtOrDefault(m_index);

    public static TutorialGroupData Create(IEndCondition? endCondition, params IEnumerable<TutorialData> steps) =>
        new(endCondition, [.. steps]);

    public TutorialGroupData SetStartScene(SceneName scene)
    {
        m_startSceneName = scene;
        return this;
    }

    /// <summary>
    /// A group without a condition never counts as reached, so the search for the resume point
    /// stops at it.
    /// </summary>
    public bool IsCheckPointEnded() => m_endCondition?.IsEnded() ?? false;

    public void StartTransition()
    {
        if (SceneTransition.Instance.GetSceneName() != m_startSceneName.ToString())
        {
            SceneTransition.Instance.LoadLevel(m_startSceneName);
        }
    }

    public void Update()
    {
        if (Current is not { } step)
        {
            return;
        }

        step.Update();
        if (step.IsPlayEnded())
        {
            step.EndCallback();
            // Only steps that follow a finished one are tested, so the group's first step is
            // played even if its condition already holds. If step 0 ends and step 1 is already
            // done, the index goes from 0 to 2.
            do
            {
                m_index++;
            }
            while (Current?.IsExecuted() is true);
        }
    }

    public bool IsEnded() => Current is null;

    public bool IsPlaying() => Current?.IsPlaying() ?? false;
}
