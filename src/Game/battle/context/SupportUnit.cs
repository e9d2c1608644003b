/*
 * Wraps the lender's friend data, which may be null: the unit properties then fall back to 0 or
 * null and FriendId to an empty string. The battle reads the unit through those properties and
 * GetReleasePassiveSkillDataList. The friend request runs from RequestFriend, through the window's
 * action, to ExcuteFriendRequest, whose callback sets the flag that makes CanFriendRequest false.
 */
using Korvan.Api;
using Korvan.Chara;
using Korvan.Domain.MasterModel;
using static Korvan.Api.Response.FriendApiResponse.FriendApiResponseData;

namespace Korvan.AppBattle;

using Key = GameStrings.Key;
using SkillSlots = Domain.MasterModel.UnitSkills;

/// <summary>The unit that another player lends for a quest, and the friend request that can follow the battle.</summary>
public sealed class SupportUnit(FriendData? supporter) : IInterruptible
{
    private bool isSentRequest;

    /// <summary>
    /// Read is static because the data must be parsed before the primary constructor can receive
    /// it.
    /// </summary>
    public SupportUnit(string json)
        : this(Read(json))
    {
    }

    public int UnitId => Lent?.UnitId ?? 0;

    public int UnitLevel => Lent?.Level ?? 0;

    public int UnitOverLimit => Lent?.OverLimit ?? 0;

    public FriendUnit.Skill? ActiveSkill => Lent?.ActiveSkill;

    public FriendUnit.Skill? PassiveSkill1 => Lent?.PassiveSkill1;

    public FriendUnit.Skill? PassiveSkill2 => Lent?.PassiveSkill2;

    public FriendUnit.Skill? PassiveSkill3 => Lent?.PassiveSkill3;

    public string FriendId => supporter?.FriendId ?? "";

    private FriendUnit? Lent => supporter?.Unit;

    public List<SkillData> GetReleasePassiveSkillDataList()
    {
        var slots = SkillSlots.GetInstance().GetData(UnitId)?.GetPassiveSkills() ?? [];
        List<SkillData> skills = [];
        // Pairs by position, the first master slot with PassiveSkill1 and so on. Zip stops at the
        // shorter list, so a fourth slot would be ignored.
        foreach (var (slot, theirs) in slots.Zip([PassiveSkill1, PassiveSkill2, PassiveSkill3]))
        {
            // The skill itself comes from the master slot, while its release, rank and level come
            // from the lender. A slot with skill id 0 or no master row is left out.
            if (theirs is { IsReleaseSkill: true } && slot.SkillId != 0 && PassiveSkills.Get(slot.SkillId) is { } master)
            {
                skills.Add(new SkillData(master, slot, theirs.Rank, theirs.Level, iIsPassive: true));
            }
        }

        return skills;
    }

    public bool CanFriendRequest() => supporter is { IsPassing: true } && !isSentRequest;

    public void RequestFriend()
    {
        // The supporter is tested first, so no window opens when there is nobody to ask.
        if (supporter is null || ModalBase.OpenOnce<ModalFriendAction>() is not { } window)
        {
            return;
        }

        window.UpdateData(
            supporter,
            GameStrings.GetString(Key.FriendButtleModalTitle),
            GameStrings.GetString(Key.FriendButtleModalMessage),
            GameStrings.GetString(Key.FriendRequestDoButtonName),
            GameStrings.GetString(Key.FriendRequestCancelButtonName),
            isBattleModal: true);
        // Nothing is sent until the window runs this action.
        window.DoAction = _ => ExcuteFriendRequest();
    }

    public void ExcuteFriendRequest()
    {
        APIConnector.Instance.ShowLoadingPanel();
        FriendApi.ConnectFriendRequest(
            _ =>
            {
                APIConnector.Instance.DestroyLoadingPanel();
                ShowFinishActionModal(supporter?.Nickname + "に", "申請");
                isSentRequest = true;
            },
            form: new() { ["FriendId"] = FriendId });
    }

    public void ShowFinishActionModal(string text1, string text2) =>
        ModalCommonMessage.Open("", GameStrings.GetStringFormat(Key.FriendActionFinishMessage, text1, text2)).Verbatim();

    public string MakeInterruption() => Json.Write(new Interruption { friendData = supporter });

    /// <summary>
    /// Replaces the captured constructor parameter, so every property reads the new data at once.
    /// </summary>
    public void FromInterruption(string json) => supporter = Read(json);

    private static FriendData? Read(string json) => Json.Parse<Interruption>(json).friendData;

    private sealed class Interruption
    {
        public FriendData? friendData;
    }
}
