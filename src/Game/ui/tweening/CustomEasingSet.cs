namespace Korvan;

/// <summary>A stored list of easing curves.</summary>
public sealed class CustomEasingSet
{
    public List<MyTween.Easing> EasingList = [];
}
