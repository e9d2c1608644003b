namespace Korvan;

/// <summary>Toggles of which any number can be on, led by one that switches them all.</summary>
public abstract class FlagToggleGroup<TKey> : KeyToggleGroup<TKey>
    where TKey : struct, Enum
{
    private Toggle all = null!;

    public bool IsOnAll => Toggles.Values.All(toggle => toggle.IsOn);

    public void ToggleAllTo(bool isOn) => Select(_ => isOn);

    protected override void OnKeyToggled(TKey key, bool isOn)
    {
        base.OnKeyToggled(key, isOn);
        all.SetWithoutNotify(IsOnAll);
    }

    protected Node AllChip() => Kit.Chip("All", "すべて", ToggleAllTo).Bind(out all);
}
