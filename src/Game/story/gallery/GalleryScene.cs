/*
 * Loads the player's gallery, groups its scenarios and drives the views through a state machine.
 * Initialize closes the views, waits for the server's snapshot, copies it into the shared lists
 * with Fill, and only then enters the menu, whose labels read those lists. If the request ends
 * without a snapshot, the player is sent home instead. Units and scenarios report changes of their
 * unread flag, and each report recomputes the footer badge.
 */
using Korvan.Api;
using Korvan.Domain.User;
using Korvan.Gallery.UI;
using Korvan.Gallery.UI.Scenario;
using static Korvan.Api.Response.GalleryApiResponse;

namespace Korvan.Gallery;

/// <summary>The gallery: loads what the player has met so far, and leads from its menu to the units and the scenarios.</summary>
public sealed partial class GalleryScene : CommonSceneManager.AbstractSceneManager, ISceneInitializer
{
    private GalleryTopView TopView = null!;
    private UnitGalleryView UnitGalleryView = null!;
    private ScenarioGalleryView ScenarioGalleryView = null!;
    private Fsm? mFsm;

    public GalleryUnits AllyUnits { get; } = [];

    public GalleryUnits EnemyUnits { get; } = [];

    public GalleryScenarios Scenarios { get; } = [];

    public ScenarioGroupList MainScenarioGroup { get; } = [];

    public ScenarioGroupList EventScenarioGroup { get; } = [];

    public ScenarioGroupList CharacterScenarioGroup { get; } = [];

    // A failed request that can still be sent again stays in the client's queue.
    private static bool IsRequestOver =>
        APIConnector.Instance is { IsConnecting: false, WaitingConnectionCount: 0 } && Node.FindComponent<ModalBase>() is null;

    public IEnumerator Initialize()
    {
        ChangeState(State.Initialize);
        GalleryApiResponseData? snapshot = null;
        // An answer without data becomes an empty snapshot, so it opens an empty gallery and
        // doesn't count as a failure.
        GalleryApi.ConnectStart(null, response => snapshot = response.Data ?? new());
        // The second condition ends the wait after a failure: nothing is connecting or queued, and
        // no dialog is left open.
        yield return Wait.Until(() => snapshot is not null || IsRequestOver);
        if (snapshot is null)
        {
            // Started as a routine of its own, so that Initialize can end now and doesn't wait for
            // the fade that GoHome waits for.
            StartRoutine(GoHome());
            yield break;
        }

        Fill(snapshot);
        ChangeState(State.Top);
        PictureTutorialManager.DisplayTutorialAndSave(PictureTutorialManager.Timing.SceneGallery);
    }

    /// <summary>
    /// Built on first use and not in a field initializer, because its constructor needs the views
    /// that Layout binds.
    /// </summary>
    public void ChangeState(State state) => (mFsm ??= new Fsm(this)).ChangeState(state);

    public void UpdateGalleryFooterBadge() =>
        Badge.Instance.IsShowGalleryBadge = AllyUnits.IsNew() || EnemyUnits.IsNew() || Scenarios.IsNew();

    // The navigator takes no request until the change into this scene is over.
    private static IEnumerator GoHome()
    {
        yield return Wait.While(() => SceneTransition.Instance.IsFading);
        SceneTransition.Instance.LoadLevel(SceneTransition.eSceneName.Home);
    }

    /// <summary>
    /// Adds to the lists without clearing them, so it must run once per scene; a second run would
    /// double the entries. Missing parts of the snapshot count as empty.
    /// </summary>
    private void Fill(GalleryApiResponseData snapshot)
    {
        AllyUnits.AddRange(snapshot.Units?.Unit ?? []);
        EnemyUnits.AddRange(snapshot.Units?.UnitEnemy ?? []);
        Scenarios.AddRange(snapshot.Scenarios ?? []);
        AllyUnits.Concat(EnemyUnits).ForEach(unit => unit.OnUpdate += UpdateGalleryFooterBadge);
        Scenarios.ForEach(scenario => scenario.OnUpdate += UpdateGalleryFooterBadge);

        // The groups are made from Scenarios, so that list has to be filled first.
        MainScenarioGroup.AddRange(ScenarioGroupList.ByChapter(Scenarios));
        EventScenarioGroup.AddRange(ScenarioGroupList.ByEvent(Scenarios));
        CharacterScenarioGroup.AddRange(ScenarioGroupList.ByCharacter(Scenarios));
    }

    // The camera lets the navigator hide the gallery while a scenario plays over it.
    [Scene(nameof(SceneTransition.eSceneName.Gallery))]
    private Node Layout() =>
        MenuScreen.Build("gallery",
                Ui.Camera(out var camera),
                Ui.Part<GalleryTopView>().Inactive().Bind(out TopView),
                Ui.Part<UnitGalleryView>().Inactive().Bind(out UnitGalleryView),
                Ui.Part<ScenarioGalleryView>().Inactive().Bind(out ScenarioGalleryView))
            .SeenBy(camera);
}
