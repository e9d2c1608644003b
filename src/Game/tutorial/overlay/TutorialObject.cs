/*
 * Runs one tutorial step from opening to close. Open creates the overlay from its template and
 * calls Initialize, which shows the first line, lifts the target and registers the touch check.
 * OnUpdate then polls the close conditions, and the first true one closes the overlay; a press on
 * the lifted button does so too, through its CloseAction. Both ways meet in Close, which puts the
 * object back, runs m_closeAction and destroys the node.
 */
namespace Korvan;

/// <summary>The overlay of one tutorial step: it dims the screen, lets Pindle speak and lifts the object that is to be pressed.</summary>
public sealed partial class TutorialObject : Component
{
    private const string TemplatePath = "Prefabs/Tutorial/TutorialObject";

    private readonly List<Func<bool>> m_closeCondition = [];

    private Node _tobObject = null!;
    private Node _bottomObject = null!;
    private Node _duplicatesParent = null!;
    private Node _pindleObject = null!;
    private Image _pindleImage = null!;
    private Text _messageText = null!;

    private bool m_isTouchClose = true;
    /// <summary>
    /// The next line to show, not the one on screen.
    /// </summary>
    private int m_textIndex;
    private Action? m_closeAction;
    private TutorialObjectData m_data = new();
    private TutorialButtonObject? m_button;
    private bool _isClosed;

    private bool HasMessages => m_data.Messages.Count > 0;

    public static TutorialObject Open(TutorialObjectData data)
    {
        var overlay = Templates.Require(TemplatePath).Instantiate(ModalBase.GetModalCanvas()).At(0, 0).Scaled(1).Require<TutorialObject>();
        overlay.Initialize(data);
        return overlay;
    }

    public void Initialize(TutorialObjectData data)
    {
        m_data = data;
        ShowPindleImage();
        ShowMessage();
        MoveMessageWindow(data.IsShowMessageTop);
        CreateButton();
        PlayVoice();
        AddCloseCondition(IsTouchNextMessage);

        // A target that is missing, or only to be looked at, cannot be pressed, so a touch has to do.
        m_isTouchClose = data.IsTouchClose() || m_button?.Button is null;
    }

    public void SetCloseAction(Action? action) => m_closeAction = action;

    public void AddCloseCondition(Func<bool> condition)
    {
        // Equal delegates count as one. Adding IsTouchNextMessage twice would otherwise read on
        // two lines with one touch.
        m_closeCondition.Remove(condition);
        m_closeCondition.Add(condition);
    }

    public void ShowPindleImage()
    {
        _pindleImage.Node.SetActive(HasMessages);
        if (HasMessages)
        {
            var picture = $"tutorial_character_{(int)m_data.CharaType}";
            _pindleImage.Sprite = SpriteManager.GetSprite(SpriteManager.Atlas.TutorialObject, picture);
            _pindleImage.SetNativeSize();
        }
    }

    public void ShowMessage()
    {
        m_textIndex = 0;
        _messageText.Node.SetActive(ShowNextMessage());
    }

    /// <summary>
    /// With two lines, ShowMessage shows the first, one touch the second, and the next touch gets
    /// false.
    /// </summary>
    public bool ShowNextMessage()
    {
        if (m_textIndex >= m_data.Messages.Count)
        {
            return false;
        }

        _messageText.Value = m_data.Messages[m_textIndex++];
        FitBalloon(m_data.IsShowMessageTop);
        return true;
    }

    public void MoveMessageWindow(bool top)
    {
        _pindleObject.SetActive(HasMessages);
        _pindleObject.SetParent(top ? _tobObject : _bottomObject);
        _pindleObject.At(0, 0);
    }

    public void CreateButton()
    {
        if (m_data.ButtonData is not { } buttonData)
        {
            return;
        }

        if (Node.Find(buttonData.Name) is not { } target)
        {
            Log.Error($"Button not found. ({buttonData.Name})");
            // m_button stays null, so Initialize lets a touch close the step.
            return;
        }

        m_button = target.GetOrAdd<TutorialButtonObject>().Copy(_duplicatesParent);
        // The combined action runs the step's own part first and Close second. It is built before
        // Initialize, which binds the delegate as it is at that moment.
        buttonData.CloseAction += Close;
        m_button.Initialize(buttonData);
        buttonData.CopyAction?.Invoke(target);
    }

    public void PlayVoice() => SoundManager.Instance.SoundVoice.PlayVoice(new Sound.VoiceFile(m_data.VoiceName));

    /// <summary>Reads on when a touch begins. True when that touch is to close the overlay.</summary>
    public bool IsTouchNextMessage() => TouchUtil.IsTouchDown() && !ShowNextMessage() && m_isTouchClose;

    public void CheckTouchClose() => Close();

    public void Close()
    {
        if (_isClosed)
        {
            return;
        }

        // Set before anything else runs, so a close action that calls Close again comes back at
        // once.
        _isClosed = true;
        // The object goes home before m_closeAction runs, so a next step opened there finds it in
        // its place.
        m_button.OrNull()?.CopyRevert();
        m_closeAction?.Invoke();
        Node.Destroy();
    }

    protected override void OnUpdate()
    {
        if (m_closeCondition.Exists(condition => condition()))
        {
            Close();
        }
    }
}
