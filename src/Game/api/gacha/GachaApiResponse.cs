using Korvan.ApiBase.Response;

namespace Korvan.Api.Response;

/// <summary>The gachas on offer.</summary>
public sealed class GachaApiResponse : PlainResponse<GachaApiResponse>
{
    public GachaApiResponseData Data = null!;

    /// <summary>The payload of the gacha list.</summary>
    public sealed class GachaApiResponseData
    {
        public GachaApiResponseShopItem[] ShopItem = null!;
    }

    /// <summary>One gacha with its roll buttons.</summary>
    public sealed class GachaApiResponseShopItem
    {
        public int GachaShopItemId;
        public int GachaType;
        public string TabName = null!;
        public string Description = null!;
        public int Priority;
        public string StartDate = null!;
        public string EndDate = null!;
        public string StartDateText = null!;
        public string EndDateText = null!;
        public string BannerImageName = null!;
        public int GachaPointId;
        public int NoticeId;
        public GachaApiResponseGachaSetting[] GachaSettings = null!;
        public GachaApiResponseStepUpGachaSetting? StepUpGachaSetting;
    }

    /// <summary>One roll button; cost type 1 is gems, 2 paid gems, 3 tickets, 4 free.</summary>
    public sealed class GachaApiResponseGachaSetting
    {
        public int GachaShopItemId;
        public int GachaId;
        public int OutPerRoll;
        public int RemainingRollCount;
        public int RemainingDailyRollCount;
        public int CostType;
        public int CostAmount;
        public int Priority;
        public string OutPerRollLabel = null!;
    }

    /// <summary>How a step-up gacha presents its steps.</summary>
    public sealed class GachaApiResponseStepUpGachaSetting
    {
        public int CurrentStep;
        public string BgImageName = null!;
        public StepInfo[] Steps = null!;
        public int UnitId;
        public int MotionId;
    }

    /// <summary>The pictures of one step and their places.</summary>
    public sealed class StepInfo
    {
        public int Step;
        public string StepImageName = null!;
        public int StepImagePosX;
        public int StepImagePosY;
        public int StepImageScale;
        public int UnitPosX;
        public int UnitPosY;
        public int UnitScale;
        public string BannerImageName = null!;
    }
}
