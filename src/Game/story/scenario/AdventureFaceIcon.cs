using Korvan.Platform;

namespace Korvan.Adventure.UI;

/// <summary>The face in a <see cref="ScenarioMessageWindow"/>, which changes only when that window's text does.</summary>
public sealed class AdventureFaceIcon : NativeSizeFaceIcon
{
    public void Clear()
    {
        File = null;
        IconRoot?.DestroyImmediate();
    }

    public void OnUpdateAdvPage(ScenarioPage page) => OnChangeText(page);

    protected override void Arrange(Node picture)
    {
        var standsOnBottom = Node.GetInParent<MessageWindow>(includeInactive: true)?.Name.Contains("Window1_") == true;
        picture.Anchored(standsOnBottom ? Anchor.LowerCenter : Anchor.MiddleCenter);
    }
}
