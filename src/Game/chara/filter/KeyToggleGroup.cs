/*
 * Builds one toggle per enumeration member and reports each change as a pair of key and state. A
 * chip calls OnKeyToggled, which subclasses may extend and which publishes to onToggleChanged.
 * Section pairs keys and names by position and stops at the shorter of the two, so a member
 * without a name gets no toggle.
 */
namespace Korvan;

/// <summary>A titled row of a filter window, with one toggle for each member of an enumeration.</summary>
public abstract class KeyToggleGroup<TKey> : Component
    where TKey : struct, Enum
{
    private const int Columns = 6;

    private readonly Subject<(TKey Key, bool IsOn)> toggleChangeSubject = new();

    public Observable<(TKey Key, bool IsOn)> onToggleChanged => toggleChangeSubject;

    protected Dictionary<TKey, Toggle> Toggles { get; } = [];

    protected void Select(Func<TKey, bool> isOn)
    {
        foreach (var (key, toggle) in Toggles)
        {
            toggle.IsOn = isOn(key);
        }
    }

    /// <summary>
    /// An override has to call this one, or the subscribers miss the change.
    /// </summary>
    protected virtual void OnKeyToggled(TKey key, bool isOn) => toggleChangeSubject.OnNext((key, isOn));

    /// <param name="names">The toggles' object names, in the order of the enumeration.</param>
    protected Node Section(string title, string[] names, Func<TKey, string> label, Node? leading = null) =>
        Kit.Well(GetType().Name,
                Kit.Label("Title", title, Style.Name).Width(112),
                Ui.Grid("Toggles", new Vector2(128, 48), Kit.Gap, leading)
                    .Containing(Enum.GetValues<TKey>().Zip(names, (key, name) => Chip(key, name, label(key))))
                    .Columns(Columns).FlexibleWidth())
            .AsRow(Kit.Gap).Padding(Kit.Gap, 12).FitHeight().FlexibleWidth();

    /// <summary>
    /// Add throws on a key that is already there, so a group can build its Section only once.
    /// </summary>
    private Node Chip(TKey key, string name, string label) =>
        Kit.Chip(name, label, isOn => OnKeyToggled(key, isOn)).Set<Toggle>(toggle => Toggles.Add(key, toggle));
}
