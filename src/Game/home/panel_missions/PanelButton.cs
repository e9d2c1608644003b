/*
 * Shows a mission as a pressable panel and plays the flip that removes it from view. A press hands
 * the owner the mission's id and an action. The owner decides whether to run that action, which
 * starts the flip and reports back when it ends. UpdateButton must come before a press, as it
 * supplies the mission and both callbacks.
 */
namespace Korvan;

using PanelMission = Api.Response.PanelMissionApiResponse.PanelMission;

/// <summary>One panel of a sheet, which flips away when its reward is collected.</summary>
public sealed class PanelButton : Component
{
    private const float _scaleTime = 0.2f;
    private const float _rotateTime = 0.1f;

    private Text _title = null!;
    private Text _count = null!;
    private Node _canReceiveImage = null!;
    private Common.UI.ItemIcon _reward = null!;
    private Text _rewardAmount = null!;
    private Action<int, Action>? _clickStartAction;
    private Action<int>? _animationEndAction;
    private PanelMission? _panelMission;

    /// <param name="iPanelMission">Null for a place that the sheet has no mission for.</param>
    /// <param name="iClickStartAction">Takes the mission's id and the action that flips the panel.</param>
    public void UpdateButton(PanelMission? iPanelMission, Action<int, Action> iClickStartAction, Action<int> iAnimationEndAction)
    {
        (_panelMission, _clickStartAction, _animationEndAction) = (iPanelMission, iClickStartAction, iAnimationEndAction);
        // A place without a mission and one already received look the same: hidden, with the rest
        // of the panel left unfilled.
        Node.SetActive(iPanelMission is { IsReceived: false });
        if (iPanelMission is not { IsReceived: false } mission)
        {
            return;
        }

        var isDone = mission.Progress == mission.Goal;
        // The flip ends with a Y scale of 0, so a panel that is shown again needs its full size
        // back.
        Node.Scale = Vector2.One;
        _title.Value = mission.MissionName;
        // With progress 2 and goal 5 the text is "2/5"; at 5 of 5 it is the word for achieved, in
        // white.
        _count.Value = isDone ? "達成" : mission.Progress + "/" + mission.Goal;
        _count.Color = isDone ? Color.White : Palette.PaleGold;
        _canReceiveImage.SetActive(isDone);
        _reward.Show(mission.RewardType, mission.RewardId);
        _rewardAmount.Value = ItemUtility.AmountLabel(mission.RewardAmount);
        // Character rewards show no amount.
        _rewardAmount.Node.SetActive(mission.RewardType != (int)Domain.MasterModel.Items.ItemType.Chara);
    }

    private void OnClick()
    {
        // The mission is not null here, because UpdateButton hides the panel when it is. The id is
        // kept in a local, so the end of the flip reports the mission that was pressed.
        var id = _panelMission!.MissionId;
        _clickStartAction?.Invoke(id, () => ButtonAnimation(() => _animationEndAction?.Invoke(id)));
    }

    /// <summary>
    /// Swells and settles in 0.2 seconds each, then closes, opens and closes in 0.1 each: 0.7
    /// seconds in total. It ends flat, which hides the panel while its node stays active.
    /// </summary>
    private void ButtonAnimation(Action onComplete)
    {
        SoundManager.PlaySe(SoundManager.SE.PanelMissionPanelOpen);
        new Sequence()
            .Append(Node.TweenScale(1.2f, _scaleTime).WithEase(Ease.InQuint))
            .Append(Node.TweenScale(1, _scaleTime).WithEase(Ease.OutQuint))
            .Append(Node.TweenScaleY(0, _rotateTime).WithEase(Ease.InCubic))
            .Append(Node.TweenScaleY(1, _rotateTime).WithEase(Ease.OutCubic))
            .Append(Node.TweenScaleY(0, _rotateTime).WithEase(Ease.InCubic))
            .BoundTo(Node)
            .OnComplete(onComplete);
    }

    private Node Layout() =>
        Ui.Image("Panel", Kit.Sprite("tab_off"),
                Kit.Shape("CanReceive", "tab_on").Stretch().Bind(out _canReceiveImage),
                Kit.Paragraph("Title", "", Style.Light).Align(Anchor.MiddleCenter).Stretch(12, 12, 12, 68).Bind(out _title),
                Ui.Row("Progress", Kit.Gap * 2,
                        Kit.ItemIcon("Reward", 52).Bind(out _reward).Containing(Kit.CornerLabel("Amount", "", 52).Bind(out _rewardAmount)),
                        Kit.Label("Count", "", Style.Title).Width(88).Bind(out _count))
                    .Anchored(Anchor.LowerCenter, 0, 14))
            .Pressable(OnClick);
}
