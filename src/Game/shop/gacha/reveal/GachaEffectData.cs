using static Korvan.Api.Response.GachaRollApiResponse;

namespace Korvan;

using CircleColor = GachaCircleAnimation.CircleColor;

/// <summary>One result as it is presented: the colour of its ball, and whether that ball hides a top-rarity unit.</summary>
public sealed class GachaEffectData
{
    public const int TopRarity = 4;
    public const string _circlePath = "Prefabs/Gacha/Gacha_Particle_";

    public GachaEffectData(int iRarity, GachaRollApiResponseResult iData)
    {
        (Rarity, Data) = (iRarity, iData);
        Promotion = iRarity == TopRarity && RollTenSided() == 1;
        CircleColor = iRarity switch
        {
            TopRarity when Promotion => (CircleColor)Rng.Range(0, 2),
            TopRarity => CircleColor.Rainbow,
            3 => CircleColor.Gold,
            _ => CircleColor.White,
        };
    }

    public GachaRollApiResponseResult Data { get; }

    /// <summary>0 for a unit that the master data lacks.</summary>
    public int Rarity { get; }

    public bool Promotion { get; set; }

    public CircleColor CircleColor { get; }

    /// <summary>1 to 10.</summary>
    public static int RollTenSided() => Rng.Range(1, 11);

    public Template? GetCircleBall() => Templates.Load(_circlePath + (CircleColor == CircleColor.White ? "Silver" : $"{CircleColor}"));
}
