/*
 * Carries the style and rarity rows that filter windows share and writes each toggle straight into
 * the dictionaries given to Edit. Edit and Follow need the groups that FilterLayout binds, so the
 * layout has to come first. Close calls the subclass's Apply and only then closes the window.
 */
namespace Korvan;

using BattleStyleCode = Domain.User.Unit.BattleStyleCode;
using RareCode = Domain.User.Unit.RareCode;

/// <summary>A window that edits a filter's battle styles and rarities in place. It has no cancel: closing it applies the filter.</summary>
public abstract class UnitFilterWindow : ModalBase
{
    private BattleStyleToggleGroup battleStyleToggleGroup = null!;
    private RarityToggleGroup rarityToggleGroup = null!;
    /// <summary>
    /// No frame has the number -1, so the first change is heard.
    /// </summary>
    private long prevSeFrameCount = -1;

    public override void Close()
    {
        Apply();
        base.Close();
    }

    protected abstract void Apply();

    protected void Edit(Dictionary<BattleStyleCode, bool> styles, Dictionary<RareCode, bool> rarities)
    {
        // The toggles are set before Follow subscribes. The other way round, setting them would
        // play the tap sound and write to the dictionaries as if the player had tapped.
        battleStyleToggleGroup.SetSelectedBattleStyles([.. styles.Keys.Where(style => styles[style])]);
        Follow(battleStyleToggleGroup, (style, isOn) => styles[style] = isOn);
        rarityToggleGroup.SetSelectedRare([.. rarities.Keys.Where(rare => rarities[rare])]);
        Follow(rarityToggleGroup, (rare, isOn) => rarities[rare] = isOn);
    }

    /// <summary>
    /// Subclasses use this for their own rows too, so all rows share the tap sound. The
    /// subscription ends with the window.
    /// </summary>
    protected void Follow<TKey>(KeyToggleGroup<TKey> group, Action<TKey, bool> onChanged)
        where TKey : struct, Enum =>
        group.onToggleChanged.Do(_ => PlayTapOncePerFrame()).Subscribe(change => onChanged(change.Key, change.IsOn)).AddTo(this);

    protected Node FilterLayout(string title, float height, params IEnumerable<Node?> moreSections) =>
        Kit.Window(new WindowSize(1016, height),
            Kit.TitleBar(title),
            Kit.Body(
                Ui.Part<BattleStyleToggleGroup>().Bind(out battleStyleToggleGroup),
                Ui.Part<RarityToggleGroup>().Bind(out rarityToggleGroup)).Containing(moreSections),
            Kit.ButtonRow(Kit.PrimaryButton("ButtonOk", "決定", Close).AnswersBackKey()),
            Kit.CloseCorner());

    private void PlayTapOncePerFrame()
    {
        // One tap can change several toggles: the chip for all may switch five styles in one
        // frame, and a new sort switches one off and one on. Just the first change in a frame
        // plays the sound.
        if (prevSeFrameCount != Time.FrameCount)
        {
            prevSeFrameCount = Time.FrameCount;
            SoundManager.PlaySe(SoundManager.SE.Tap);
        }
    }
}
