/*
 * Carries the tutorial through supporter selection with a single dummy entry. Open reuses a picker
 * already present or opens one, then hands it the event and stage ids. ChangeFriend sets the play
 * modes, opens the battle confirmation for those ids and closes the picker.
 */
using Korvan.AppBattle.Configs;
using Korvan.Domain.MasterModel;
using static Korvan.Api.Response.FriendApiResponse.FriendApiResponseData;

namespace Korvan.Modal;

/// <summary>The supporter picker of the tutorial's battles. It offers one made-up player and asks the server nothing.</summary>
public sealed class ModalFriendSelectTutorial : ModalFriendSelect
{
    private int m_eventId;
    private int m_stageId;

    public static ModalFriendSelectTutorial? Open(int iEventId, int iStageId)
    {
        var window = Node.FindComponent<ModalFriendSelectTutorial>() ?? OpenOnce<ModalFriendSelectTutorial>();
        window?.Initialize(iEventId, iStageId);
        return window;
    }

    public void Initialize(int iEventId, int iStageId)
    {
        (m_eventId, m_stageId) = (iEventId, iStageId);
        Initialize([FriendData.GetDummyData()]);
    }

    public override void ChangeFriend()
    {
        PlayModeConfig.IsAutoSortie = false;
        PlayModeConfig.IsAutoSkill = false;
        PlayModeConfig.IsFastMode = true;
        ShowBattleStartConfirm();
        Close();
    }

    /// <summary>
    /// Initialize must have run first with ids that name an existing stage, as the lookup is taken
    /// to succeed.
    /// </summary>
    public void ShowBattleStartConfirm() => ModalBattleStartConfirm.Open(Stages.Get(m_stageId, m_eventId)!);

    [Template("Prefabs/Modal/" + nameof(ModalFriendSelectTutorial))]
    private Node Layout() => PickerLayout();
}
