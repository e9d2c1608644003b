namespace Korvan.Mission;

/// <summary>The tab of one category. The one that is shown is lit and cannot be pressed.</summary>
public sealed class MissionTabButton : Component
{
    private Button button = null!;
    private Node _badge = null!;

    public MissionCategory Category { get; private set; }

    public bool Interactable
    {
        get => button.Interactable;
        set => button.SetChosen(!value);
    }

    public static Node Build(MissionCategory category, string label, Action onClick) => Ui.Part<MissionTabButton>(tab =>
    {
        tab.Category = category;
        return Kit.Tab($"Tab{category}", label, onClick).Size(240, 64).FontSize(24).Choosable().Bind(out tab.button)
            .Containing(Kit.Badge().Bind(out tab._badge));
    });

    public void UpdateBadge(bool iVisible) => _badge.SetActive(iVisible);
}
