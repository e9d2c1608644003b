/*
 * Builds one page per saved team and reports slot taps, long presses and page changes to its
 * subscribers. Init creates the pages, and from then on the scroll position alone decides which
 * team is current. Arrow taps and drags both go through CheckNeedToSave, but an arrow simply does
 * not turn the page, while a drag is undone once its snap ends. Edits live in the team views until
 * they are saved or refreshed away.
 */
namespace Korvan.Team;

using SavedTeams = Domain.User.TeamList;

/// <summary>The team scene's pager, with an editable view of each team. It asks before an edited team is left.</summary>
public sealed partial class TeamList : Component
{
    private readonly Subject<(Team Team, UnitSlot Slot)> clickUnitSlotSubject = new();
    private readonly Subject<(Team Team, UnitSlot Slot)> longPressUnitSlotSubject = new();
    private readonly Subject<IReadOnlyDictionary<int, UnitSlot>> initializeUnitSlotSubject = new();
    private Button _buttonLeft = null!;
    private Button _buttonRight = null!;
    private ScrollSnapRect _scrollSnapRect = null!;
    /// <summary>
    /// Set when a drag starts on an edited team and cleared when the snap ends; in between,
    /// _previousHorizontalIndex holds the page to go back to.
    /// </summary>
    private bool _isCancelSnap;
    private int _previousHorizontalIndex;

    public List<Team> Teams { get; private set; } = [];

    /// <summary>
    /// Pages count from 0 and team ids from 1, so page 2 shows team 3. This holds only while the
    /// ids run from 1 without gaps; when no id matches, the result is null.
    /// </summary>
    public Team? CurrentTeam => Teams.Find(team => team.TeamId == _scrollSnapRect.HorizontalIndex + 1);

    public Observable<(Team Team, UnitSlot Slot)> onClickUnitSlot => clickUnitSlotSubject;

    public Observable<(Team Team, UnitSlot Slot)> onLongPressUnitSlot => longPressUnitSlotSubject;

    /// <summary>The slots of the page in view, after the set-up and after every page turn.</summary>
    public Observable<IReadOnlyDictionary<int, UnitSlot>> onInitializeUnitSlotSubject => initializeUnitSlotSubject;

    /// <summary>
    /// Subscribe to the observables before calling this, because the first page is announced at its
    /// end and a subject does not repeat past values.
    /// </summary>
    public void Init()
    {
        if (ScenodeManager.LoadScenode(ScenodeManager.PrefabPath.Team) is not { } template)
        {
            return;
        }

        // Sorting by id puts the pages in the order that CurrentTeam relies on.
        Teams = [.. SavedTeams.Instance.GetTeams().OrderBy(team => team.TeamId).Select(team => AddPage(template, team))];
        _scrollSnapRect.SetStatus(Teams.Count, 0);
        _scrollSnapRect.FinishSnapAction = OnFinishSnap;
        _scrollSnapRect.BeginDragAction = OnBeginDrag;
        // Opens on the main team, so id 3 gives page 2; without a main team it opens on page 0.
        _scrollSnapRect.SetDefaultPosition((SavedTeams.Instance.GetMainTeam()?.TeamId ?? 1) - 1, 0);
        AnnouncePage();
    }

    /// <summary>Shows the saved teams again, dropping all edits.</summary>
    public void UpdateUnitStatus() => Teams.ForEach(team => team.RefreshUnit());

    public bool HasOnlyOneUnit() => CurrentTeam?.IsSolo() ?? false;

    public void ChangeUnit(int teamId, int slotId, int beforeUnitId, int afterUnitId) =>
        Teams.Find(team => team.TeamId == teamId)?.ChangeUnit(slotId, beforeUnitId, afterUnitId);

    public void TouchButtonArrowLeft() => Turn(_scrollSnapRect.ShowNextLeft);

    public void TouchButtonArrowRight() => Turn(_scrollSnapRect.ShowNextRight);

    /// <summary>
    /// Asks whether to save when the team in view is edited, and says whether it asked. A player who is leaving goes on with
    /// <paramref name="leave"/> once the save has succeeded.
    /// </summary>
    public bool CheckNeedToSave(Action? leave = null)
    {
        if (CurrentTeam is not { IsNeedToSave: true } team)
        {
            return false;
        }

        // Only the save receives the leave action; the other callback just puts the team's saved
        // units back.
        TeamEditing.AskToSave(() => team.Save(then: leave), team.RefreshUnit).isOnceExecuteYesAction = true;
        return true;
    }

    /// <summary>
    /// The closures capture the view, so each event on the shared subjects also says which team its
    /// slot belongs to.
    /// </summary>
    private Team AddPage(Template template, Domain.User.Team userTeam)
    {
        var page = Node.Create($"Page{userTeam.TeamId}", _scrollSnapRect.Content).FullHeight(PageWidth);
        var view = template.Instantiate(page).Require<Team>();
        view.Init(userTeam);
        view.OnClickUnitSlot.Subscribe(slot => clickUnitSlotSubject.OnNext((view, slot))).AddTo(this);
        view.OnLongPressUnitSlot.Subscribe(slot => longPressUnitSlotSubject.OnNext((view, slot))).AddTo(this);
        return view;
    }

    /// <summary>
    /// When the question opens, the turn is dropped, not postponed: nothing here turns the page
    /// after the answer.
    /// </summary>
    private void Turn(Action<bool> showNext)
    {
        if (!CheckNeedToSave())
        {
            SoundManager.PlaySe(SoundManager.SE.Tap);
            showNext(false);
            UpdateArrowButtonStatus();
        }
    }

    /// <summary>
    /// The drag itself goes on while the question is open, so the starting page is kept for
    /// OnFinishSnap to restore.
    /// </summary>
    private void OnBeginDrag(int horizontalIndex, int verticalIndex)
    {
        if (CheckNeedToSave())
        {
            (_isCancelSnap, _previousHorizontalIndex) = (true, horizontalIndex);
        }
    }

    /// <summary>
    /// The page is put back before the announcement, so that subscribers and arrows get the page
    /// that stays in view, not the one dragged to.
    /// </summary>
    private void OnFinishSnap(int horizontalIndex, int verticalIndex)
    {
        if (_isCancelSnap)
        {
            _isCancelSnap = false;
            _scrollSnapRect.SetSnapRect(_previousHorizontalIndex, 0);
        }

        AnnouncePage();
    }

    private void AnnouncePage()
    {
        UpdateArrowButtonStatus();
        if (CurrentTeam is { } team)
        {
            initializeUnitSlotSubject.OnNext(team.UnitSlots);
        }
    }

    /// <summary>
    /// Called after each turn and announcement, so that an arrow is disabled at its end of the
    /// strip.
    /// </summary>
    private void UpdateArrowButtonStatus()
    {
        _buttonLeft.Interactable = !_scrollSnapRect.IsMostLeftContents;
        _buttonRight.Interactable = !_scrollSnapRect.IsMostRightContents;
    }
}
