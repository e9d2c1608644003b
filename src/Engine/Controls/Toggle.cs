namespace Korvan.Engine;

/// <summary>A control that is on or off.</summary>
public class Toggle : Control, IPointerClickHandler
{
    private bool _isOn;

    /// <summary>Raised at once on every real change, whether by touch or by code.</summary>
    public Listeners<bool> Changed { get; } = new();

    /// <summary>Active exactly while the toggle is on.</summary>
    public Node? Mark
    {
        get;
        set
        {
            field = value;
            value?.SetActive(_isOn);
        }
    }

    /// <summary>The group that keeps it exclusive; by default the nearest one up the tree.</summary>
    public ToggleGroup? Group
    {
        get => field ?? Node.GetInParent<ToggleGroup>(includeInactive: true);
        set
        {
            field = value;
            value?.Adopt(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetWithoutNotify(bool isOn) => Set(isOn, notify: false);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
        {
            IsOn = !IsOn;
        }
    }

    private void Set(bool isOn, bool notify)
    {
        var group = Group;
        if (isOn == _isOn || (!isOn && IsActiveAndEnabled && group is not null && !group.MaySwitchOff(this)))
        {
            return;
        }

        _isOn = isOn;
        Mark?.SetActive(isOn);
        foreach (var other in isOn && group is not null ? group.Toggles.Where(toggle => toggle != this) : [])
        {
            other.Set(false, notify);
        }

        if (notify)
        {
            Changed.Invoke(isOn);
        }
    }
}
