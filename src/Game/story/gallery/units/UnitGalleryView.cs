/*
 * Runs the unit gallery as a machine with two states: the portrait strip, and the unit list of one
 * character group. Open stores the scene and enters the portrait list; the enter and leave actions
 * of a state open and close its page. A click on a group's portrait stores that icon and moves to
 * the unit list, while a click on an enemy opens its modal directly. The back button returns from
 * the unit list to the portraits, or else closes the view.
 */
using Korvan.Domain.MasterModel;
using Korvan.Modal;
using Korvan.SimpleFiniteStateMachine;

namespace Korvan.Gallery.UI;

/// <summary>The unit gallery: the portraits of characters and enemies, and behind each character the list of her units.</summary>
public sealed class UnitGalleryView : GalleryViewBase
{
    private const State InitState = State.PortraitList;

    private PortraitIconListView PortraitIconListView = null!;
    private GalleryUnitList UnitListView = null!;
    private GalleryScene galleryScene = null!;
    private Fsm? fsm;
    private PortraitIcon? selectedPortraitIcon;

    /// <summary>The view's two pages.</summary>
    public enum State
    {
        PortraitList,
        UnitIconList,
    }

    public Action? OnCloseAction { get; set; }

    public void Open(GalleryScene scene)
    {
        galleryScene = scene;
        Open();
        ChangeState(InitState);
    }

    /// <summary>
    /// Built on first use, because the machine takes the Close methods of both pages, which Layout
    /// must have bound by then.
    /// </summary>
    public void ChangeState(State state) => (fsm ??= new Fsm(this)).ChangeState(state);

    public void OnClickBackButton()
    {
        SoundManager.PlaySe(SoundManager.SE.NoCancel);
        if (fsm?.GetCurrentID() == State.UnitIconList)
        {
            // The selected icon is kept here, so that EnterPortraitList can refresh it after its
            // units were read.
            ChangeState(State.PortraitList);
            return;
        }

        selectedPortraitIcon = null;
        Close();
    }

    protected override void OnCreated() => UnitListView.onClickChara.Subscribe(OnClickUnitIcon).AddTo(this);

    protected override void OnClose() => OnCloseAction?.Invoke();

    private static void OnClickUnitIcon(GalleryCharaIcon icon)
    {
        if (icon.GetData() is { } unit)
        {
            // IsNew is asked before SetIsUnread(false), so the modal is told how the unit stood
            // before this click.
            ModalCharaMotionCheck.Open(unit.UnitId, iIsEnemy: false, skipReadNotice: !unit.IsNew());
            unit.SetIsUnread(false);
        }
    }

    private void EnterPortraitList()
    {
        PortraitIconListView.Open(galleryScene, OnClickPortraitIcon);
        selectedPortraitIcon?.UpdateStatus();
    }

    private void EnterUnitIconList()
    {
        // Needs a stored icon that holds a UnitGroup; OnClickPortraitIcon stores it before it
        // changes the state.
        var groupId = selectedPortraitIcon!.GetData<PortraitIcon.UnitGroup>()!.UnitGroupId;
        var units = galleryScene.AllyUnits.FindAll(unit => unit.GroupId == groupId);
        UnitListView.Open();
        UnitListView.ShowUnits(UnitGroups.GetByGroupId(groupId)?.Name ?? "", units);
    }

    private void OnClickPortraitIcon(PortraitIcon icon)
    {
        switch (icon.GetData<PortraitIcon.Unit>())
        {
            // Tested before the general case, which would also match a group.
            case PortraitIcon.UnitGroup:
                selectedPortraitIcon = icon;
                ChangeState(State.UnitIconList);
                break;
            case { } enemy:
                ModalCharaMotionCheck.Open(enemy.UnitId, enemy.IsEnemy, skipReadNotice: false);
                galleryScene.EnemyUnits.Find(unit => unit.UnitId == enemy.UnitId)?.SetIsUnread(false);
                // Comes after the unit is marked as read, so that the icon is refreshed from the
                // new status.
                icon.UpdateStatus();
                break;
            default:
                Debug.LogError($"{nameof(PortraitIcon.UnitGroup)} か {nameof(PortraitIcon.Unit)} を指定してください");
                break;
        }
    }

    private Node Layout() =>
        Ui.Layer("UnitGalleryView",
            Ui.Part<PortraitIconListView>().Inactive().Bind(out PortraitIconListView),
            Ui.Part<GalleryUnitList>().Inactive().Bind(out UnitListView),
            Kit.Page("Page", Kit.PageTitle("キャラ図鑑", Kit.BackButton("BackButton", OnClickBackButton))));

    private sealed class Fsm : FSM<State, UnitGalleryView>
    {
        public Fsm(UnitGalleryView view)
        {
            Init(view);
            AddState(State.PortraitList, view.EnterPortraitList, view.PortraitIconListView.Close);
            AddState(State.UnitIconList, view.EnterUnitIconList, view.UnitListView.Close);
        }
    }
}
