namespace Korvan.Domain.User;

/// <summary>The player's last quest battle as the server records it.</summary>
public sealed class Battle
{
    /// <summary>The values of <see cref="Status"/>.</summary>
    public enum eStatusType
    {
        NONE = 0,
        START = 1,
        END = 2,
    }

    public static Battle Instance => UserDataStore.UntilTitle<Battle>();

    public ReactiveProperty<int> EventId { get; } = new();

    public ReactiveProperty<int> StageId { get; } = new();

    public ReactiveProperty<int> Status { get; } = new();

    public void ReflectionResponseData(UserApiResponseBattle? battle)
    {
        if (battle is null)
        {
            return;
        }

        EventId.Value = battle.EventId;
        StageId.Value = battle.StageId;
        Status.Value = battle.Status;
    }

    /// <summary>Whether the server has already concluded a battle on that stage, so that it cannot be resumed.</summary>
    public bool IsEndedBattle(int iEventId, int iStageId) =>
        EventId.Value == iEventId && StageId.Value == iStageId && Status.Value != (int)eStatusType.START;
}
