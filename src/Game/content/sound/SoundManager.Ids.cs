namespace Korvan;

public sealed partial class SoundManager
{
    /// <summary>The music tracks. A track's number is the number of its file.</summary>
    public enum BGM
    {
        AssetTitle = 0,
        Title = 1,
        Map = 2,
        BattleNormal = 3,
        BattleEvent = 4,
        Gacha = 15,
        Anniversary = 16,
    }

    /// <summary>The sound effects and jingles.</summary>
    public enum SE
    {
        Tap,
        YesOk,
        NoCancel,
        OpenModal,
        BattleAttack,
        BattleBroken,
        BattleGoal,
        Skill,
        Gacha1,
        Gacha2,
        Gacha3,
        GachaPop,
        GachaMulti,
        SpawnBoss,
        GachaDoor,
        PanelMissionPanelOpen,
        BattleStart,
        BattleWin,
        BattleLose,
        GachaGet,
        GachaHighRare,
    }

    /// <summary>The voices that belong to no unit.</summary>
    public enum SystemVoice
    {
        TitleCall = 1,
        LoginBonus,
        GachaStart,
        GachaCutin2,
        ToShop,
        ShopBuy,
        GachaCutin1,
    }

    /// <summary>A unit's voices in battle.</summary>
    public enum BattleVoice
    {
        Spawn = 1,
        Attack,
        Damage,
        Fall,
        Skill,
        Win,
        Lose,
    }

    /// <summary>A unit's voices at home.</summary>
    public enum HomeVoice
    {
        Morning = 1,
        Night,
        LateNight,
        ToHome,
        HomeWait,
        TapChara,
    }
}
