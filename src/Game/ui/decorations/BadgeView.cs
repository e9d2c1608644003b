namespace Korvan.View;

/// <summary>A mark that shows while something is waiting.</summary>
public sealed class BadgeView : Component
{
    public Text? BadgeText;

    public void ShowBadge(int iCount) => Node.SetActive(iCount > 0);
}
