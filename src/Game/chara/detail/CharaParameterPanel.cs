/*
 * Copies the strings of a CharaParameterPanelData into the texts that the layout has bound, and
 * switches the panel between a unit and a vacancy. UpdateParameter is the entry point and takes
 * null for no unit; ShowPictures does the switching and loads the sprites. The panel keeps no
 * reference to the data, so a later change to it shows only after another call.
 */
namespace Korvan.Team;

/// <summary>A unit's pictures above a table of all its figures.</summary>
public partial class CharaParameterPanel : Component
{
    /// <summary>
    /// Of the figures, these four follow the unit's level. Subclasses can write to them, but each
    /// UpdateParameter overwrites what they hold.
    /// </summary>
    protected Text _levelText = null!;
    protected Text _hpText = null!;
    protected Text _defText = null!;
    protected Text _attackText = null!;

    private Node _pictures = null!;
    private Node _showcase = null!;
    private Node _vacancy = null!;
    private Node _facts = null!;
    private Image _frameImage = null!;
    private Image _bustUpImage = null!;
    private Image _charaImage = null!;
    private Image _rarityImage = null!;
    private Text _charaNameText = null!;
    private Text _voiceActorNameText = null!;
    private Text _costText = null!;
    private Text _attackSpeedText = null!;
    private Text _firingRangeText = null!;
    private Text _moveSpeedText = null!;
    private Text _attackRangeText = null!;
    private Text _avoidancerateText = null!;

    /// <summary>Without a record the panel is blank: only the vacancy shows, rather than captions with nothing beside them.</summary>
    public void UpdateParameter(CharaParameterPanelData? iData)
    {
        ShowPictures(iData);
        _charaNameText.Value = iData?.CharaName;
        // VoiceLine adds its prefix even to null, so a blank panel holds a bare "CV：" here; it
        // stays unseen because the facts are inactive then.
        _voiceActorNameText.Value = CharaKit.VoiceLine(iData?.VoiceActorName);
        _costText.Value = iData?.CostString;
        _levelText.Value = iData?.LevelString;
        _hpText.Value = iData?.HpString;
        _defText.Value = iData?.DefenceString;
        _attackText.Value = iData?.AttackString;
        _attackSpeedText.Value = iData?.AttackSpeedString;
        _firingRangeText.Value = iData?.FiringRangeString;
        _moveSpeedText.Value = iData?.MoveSpeedString;
        _attackRangeText.Value = iData?.AttackRangeString;
        _avoidancerateText.Value = iData?.AvoidanceRateString;
    }

    private void ShowPictures(CharaParameterPanelData? data)
    {
        _pictures.SetActive(data is not null);
        _showcase.SetActive(data is not null);
        _vacancy.SetActive(data is null);
        _facts.SetActive(data is not null);
        _frameImage.Enabled = data is not null;
        if (data is null)
        {
            // The images keep the sprites of the last unit, hidden along with the showcase.
            return;
        }

        data.ApplyCharaSprite(_charaImage);
        AsyncSpriteLoadHelper.AsyncGetFrameSprite(data.UnitId, _frameImage);
        AsyncSpriteLoadHelper.AsyncGetCharaBustUpSprite(data.UnitId, _bustUpImage);
        _rarityImage.Sprite = data.RaritySprite;
        // The native size comes from the sprite, so this has to follow the assignment.
        _rarityImage.SetNativeSize();
    }
}
