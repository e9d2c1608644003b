using Korvan.Api.Response;
using Korvan.Domain.User;

namespace Korvan.Domain.UserModel;

// Spreads the user parts of an answer over the singletons; an absent part changes nothing. Subscribers run
// as each part lands, so the order within each method is what screens observe.
public sealed partial class User
{
    /// <summary>
    /// Takes the account's details from a record that names the account whole. The player id, the device id and its hash stay the
    /// device's own: the client refuses an answer that names another account, and only the login gives a device without a player id its
    /// own.
    /// </summary>
    public void ReflectionResponseUserData(UserApiResponseUser? user)
    {
        if (user is not { UserId.Length: > 0, Uuid.Length: > 0, UidHash.Length: > 0 })
        {
            return;
        }

        Password.Value = user.Password;
        DeviceToken.Value = user.DeviceToken;
        DeviceType.Value = user.DeviceType;
        Status.Value = user.Status;
        FakeTime = user.FakeTime;
    }

    /// <summary>Also gives a device that has never logged in the player id that the server made for it.</summary>
    public void ReflectionLoginResponseData(UserApiResponseUser? user)
    {
        if (UserId.Value is null or "" && user is { UserId.Length: > 0, Uuid.Length: > 0, UidHash.Length: > 0 })
        {
            UserId.Value = user.UserId;
        }

        ReflectionResponseUserData(user);
        PresentList.Instance.ReflectionResponseData(user?.Presents);
    }

    /// <summary>The whole record, except the guild battle team, which only the guild requests bring.</summary>
    public void ReflectionResponseData(UserApiResponse.UserApiResponseData? data)
    {
        if (data?.User is not { } user)
        {
            return;
        }

        ReflectionResponseUserData(user);
        Wallet.Instance.ReflectionResponseData(user.Wallet);
        UserAttribute.Instance.ReflectionResponseData(user.UserAttribute);
        GuildBattlePoint.Instance.ReflectionResponseDate(user.GuildBattlePoint);
        Battle.Instance.ReflectionResponseData(user.Battle);
        HomeUnit.Instance.ReflectionResponseData(user.HomeUnit);
        PresentList.Instance.ReflectionResponseData(user.Presents);
        Item.Instance.ReflectionResponseData(user.Items);
        ExpItem.Instance.ReflectionResponseData(user.ExpItems);
        SkillGrowItem.Instance.ReflectionResponseData(user.SkillGrowItems);
        TeamList.Instance.ReflectionResponseData(user.Teams);
        UnitList.Instance.ReflectionResponseData(user.Units);
        EventPointList.Instance.ReflectionResponseData(user.EventPoints);
        StageList.Instance.ReflectionResponseData(user.Stages);
        Profile.Instance.ReflectionResponseData(user.Profile);
        UnitActiveSkillList.Instance.ReflectionResponseData(user.UnitActiveSkills);
        UnitPassiveSkillList.Instance.ReflectionResponseData(user.UnitPassiveSkills);
        GachaTicket.Instance.ReflectionResponseData(user.GachaTickets);
        Domain.User.Title.Instance.ReflectionResponseData(user.Titles);
        RankMatchOrbList.Instance.ReflectionResponseData(user.GuildBattleRankMatchOrbs);
        ScoutTicket.Instance.ReflectionResponseData(user.ScoutTickets);
        GachaPointList.Instance.ReflectionResponseData(user.GachaPoints);
        SubscriptionExpiredInfo.Instance.ReflectionResponseData(data.SubscriptionExpiredInfo);
    }

    /// <summary>The parts that one endpoint returns, passed by name.</summary>
    public void ReflectionResponseData(
        UserApiResponsePresent[]? presents = null,
        UserApiResponseUnit[]? units = null,
        UserApiResponseItem[]? items = null,
        UserApiResponseExpItem[]? expItems = null,
        UserApiResponseSkillGrowItem[]? skillGrowItems = null,
        UserApiResponseSkill[]? activeSkills = null,
        UserApiResponseSkill[]? passiveSkills = null,
        UserApiResponseEventPoint[]? eventPoints = null,
        UserApiResponseWallet? wallet = null,
        UserApiResponseTeam[]? teams = null,
        UserApiResponseUserAttribute? userAttribute = null,
        UserApiResponseStage[]? stages = null,
        UserApiResponseBattle? battle = null,
        UserApiResponseGuildBattleTeam? guildBattleTeam = null,
        UserApiResponseTitle[]? titles = null,
        UserApiResponseGuildBattleRankMatchOrb[]? rankMatchOrbs = null,
        UserApiResponseScoutTicket[]? scoutTickets = null,
        UserApiResponseGachaTicket[]? gachaTickets = null,
        UserApiResponseGachaPoint[]? gachaPoints = null)
    {
        EventPointList.Instance.ReflectionResponseData(eventPoints);
        Item.Instance.ReflectionResponseData(items);
        ExpItem.Instance.ReflectionResponseData(expItems);
        SkillGrowItem.Instance.ReflectionResponseData(skillGrowItems);
        UnitActiveSkillList.Instance.ReflectionResponseData(activeSkills);
        UnitPassiveSkillList.Instance.ReflectionResponseData(passiveSkills);
        PresentList.Instance.ReflectionResponseData(presents);
        UnitList.Instance.ReflectionResponseData(units);
        UserAttribute.Instance.ReflectionResponseData(userAttribute);
        Wallet.Instance.ReflectionResponseData(wallet);
        TeamList.Instance.ReflectionResponseData(teams);
        StageList.Instance.ReflectionResponseData(stages);
        Battle.Instance.ReflectionResponseData(battle);
        GuildBattleTeam.Instance.ReflectionResponseData(guildBattleTeam);
        Domain.User.Title.Instance.ReflectionResponseData(titles);
        RankMatchOrbList.Instance.ReflectionResponseData(rankMatchOrbs);
        ScoutTicket.Instance.ReflectionResponseData(scoutTickets);
        GachaTicket.Instance.ReflectionResponseData(gachaTickets);
        GachaPointList.Instance.ReflectionResponseData(gachaPoints);
    }

    /// <summary>What a skill level-up or rank-up changes.</summary>
    public void ReflectionResponseData(
        UserApiResponseUnit[]? units,
        UserApiResponseSkillGrowItem[]? skillGrowItems,
        UserApiResponseSkill[]? activeSkills,
        UserApiResponseSkill[]? passiveSkills)
    {
        UnitList.Instance.ReflectionResponseData(units);
        SkillGrowItem.Instance.ReflectionResponseData(skillGrowItems);
        UnitActiveSkillList.Instance.ReflectionResponseData(activeSkills);
        UnitPassiveSkillList.Instance.ReflectionResponseData(passiveSkills);
    }

    public void ReflectionResponseData(UserApiResponseTeam[]? teams) => TeamList.Instance.ReflectionResponseData(teams);

    public void ReflectionResponseData(UserApiResponseProfile? profile) => Profile.Instance.ReflectionResponseData(profile);

    /// <summary>Only the presents of a user part.</summary>
    public void ReflectionResponseData(UserApiResponseUser? user) => PresentList.Instance.ReflectionResponseData(user?.Presents);
}
