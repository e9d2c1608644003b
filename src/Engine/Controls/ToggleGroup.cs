namespace Korvan.Engine;

/// <summary>Keeps at most one toggle on, among those under it and those that name it as their group.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _adopted = [];

    /// <summary>Whether the toggle that is on may be switched off, leaving none.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles =>
        [.. Node.GetAllInChildren<Toggle>(includeInactive: true).Union(_adopted).Where(toggle => toggle.IsAlive() && toggle.Group == this)];

    public Toggle? Selected => Toggles.FirstOrDefault(toggle => toggle.IsOn);

    internal void Adopt(Toggle toggle) => _adopted.Add(toggle);

    internal bool MaySwitchOff(Toggle toggle) => AllowSwitchOff || Toggles.Any(other => other != toggle && other.IsOn);
}
