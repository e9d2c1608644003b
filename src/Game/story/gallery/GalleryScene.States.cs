/*
 * Defines the gallery's states and what happens on entering and leaving each. The menu leads to
 * the units or the scenarios, and each of those gets a callback that changes back to the menu.
 * Handlers attached on entry are taken off on exit where they would otherwise outlive the state.
 */
using Korvan.SimpleFiniteStateMachine;

namespace Korvan.Gallery;

public sealed partial class GalleryScene
{
    /// <summary>What the scene is showing.</summary>
    public enum State
    {
        Initialize,
        Top,
        UnitGroupList,
        Scenario,
    }

    private void CloseViews()
    {
        TopView.Close();
        UnitGalleryView.Close();
        ScenarioGalleryView.Close();
    }

    private void EnterTop()
    {
        TopView.Open();
        // ExitTop removes these again; without that, each return to the menu would add another
        // copy.
        TopView.ToUnitListButton.Clicked.Add(() => ChangeState(State.UnitGroupList));
        TopView.ToScenarioButton.Clicked.Add(() => ChangeState(State.Scenario));
        // Worked out on every entry, so labels reflect what was read since the last visit.
        TopView.NewLabelOfToUnitListButton.SetActive(AllyUnits.IsNew() || EnemyUnits.IsNew());
        TopView.NewLabelOfToScenarioButton.SetActive(Scenarios.IsNew());
    }

    private void ExitTop()
    {
        TopView.Close();
        TopView.ToUnitListButton.Clicked.RemoveAdded();
        TopView.ToScenarioButton.Clicked.RemoveAdded();
    }

    private void EnterUnits()
    {
        UnitGalleryView.Open(this);
        UnitGalleryView.OnCloseAction = () => ChangeState(State.Top);
    }

    private void ExitUnits() => UnitGalleryView.OnCloseAction = null;

    private void EnterScenarios() => ScenarioGalleryView.Open(this, () => ChangeState(State.Top));

    private sealed class Fsm : FSM<State, GalleryScene>
    {
        public Fsm(GalleryScene scene)
        {
            Init(scene);
            AddState(State.Initialize, scene.CloseViews);
            AddState(State.Top, scene.EnterTop, scene.ExitTop);
            AddState(State.UnitGroupList, scene.EnterUnits, scene.ExitUnits);
            // Binding Close reads the view at once, so the machine can be built only after Layout
            // has bound the views.
            AddState(State.Scenario, scene.EnterScenarios, scene.ScenarioGalleryView.Close);
        }
    }
}
