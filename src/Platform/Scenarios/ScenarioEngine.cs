/*
 * Plays one scenario at a time as a routine. JumpScenario looks a label up in the library and
 * hands its commands to Play, which waits on each page through Show and runs the commands between
 * pages at once. Taps arrive through Advance as the flag _wasTapped, which first ends the typing
 * and then turns the page. Stage, Windows, Interface and Media must be set before a jump, and
 * RebuildLayers must have run before a character speaks, because the stage looks figures up by
 * layer.
 */
namespace Korvan.Platform;

/// <summary>Plays a scenario page by page. The game's layout gives it a stage, message windows and something to tap.</summary>
public sealed class ScenarioEngine : Component
{
    private const string NarrationWindow = "Window_Full";
    private const string TypingSpeed = "letters_per_second";

    private readonly List<(string Speaker, string Text)> _backlog = [];
    /// <summary>
    /// A snapshot that ResetParameters takes, so chapters added later do not change it. Until then
    /// it is empty and Parameter returns 0.
    /// </summary>
    private Dictionary<string, float> _parameters = [];
    private Routine? _playback;
    private bool _wasTapped;

    public event Action<ScenarioPage>? PageBegan;

    public event Action<ScenarioPage>? PageEnded;

    public ScenarioLibrary Library { get; } = new();

    public ScenarioStage Stage { get; set; } = null!;

    public MessageWindowManager Windows { get; set; } = null!;

    /// <summary>The buttons and windows, which are shown only while a scenario plays.</summary>
    public Node Interface { get; set; } = null!;

    public IScenarioMedia Media { get; set; } = null!;

    public ScenarioPage Page { get; private set; } = new("");

    /// <summary>Who speaks the current page; null for narration.</summary>
    public ScenarioCharacter? Speaker { get; private set; }

    public IReadOnlyList<(string Speaker, string Text)> Backlog => _backlog;

    /// <summary>
    /// True before the first jump as well, since a null routine does not match the pattern.
    /// </summary>
    public bool IsEndScenario => _playback is not { IsDone: false };

    public void ResetParameters() => _parameters = Library.Parameters;

    public float Parameter(string name) => _parameters.GetValueOrDefault(name);

    public void RebuildLayers() => Stage.Rebuild(Library.Layers);

    public void CloseUi() => Interface.SetActive(false);

    public void JumpScenario(string label)
    {
        // Two routines would share the page, the stage and the tap flag, so the old one is stopped
        // first.
        Skip();
        Interface.SetActive(true);
        // An unknown label plays an empty list, which ends at once.
        _playback = StartRoutine(Play(Library.Find(label) ?? []));
    }

    /// <summary>Finishes typing the page or, once it is typed, turns it.</summary>
    public void Advance() => _wasTapped = true;

    public void Skip() => _playback?.Stop();

    private IEnumerator Play(List<ScenarioCommand> commands)
    {
        foreach (var command in commands)
        {
            if (command is ScenarioPage page)
            {
                yield return Show(page);
            }
            else
            {
                Run(command);
            }
        }
    }

    private void Run(ScenarioCommand command)
    {
        switch (command)
        {
            case BackgroundCommand background:
                Stage.SetBackground(new ScenarioFile(Library.Backgrounds[background.Picture], Media));
                break;
            case HideCommand hide:
                Stage.Hide(hide.Layer);
                break;
            case ShakeCommand:
                Stage.Shake();
                break;
            case MusicCommand music:
                Media.PlayMusic(music.Track);
                break;
            case SoundCommand sound:
                Media.PlaySound(sound.Effect);
                break;
            // A name without a handler fails this condition and falls through to the warning
            // below.
            case CallCommand call when Media.Commands.TryGetValue(call.Method, out var handler):
                Guard.Run(handler, call);
                break;
            default:
                Log.Warning($"The scenario asks for something unknown: {command}");
                break;
        }
    }

    private IEnumerator Show(ScenarioPage page)
    {
        (Page, Speaker) = (page, Library.Characters.GetValueOrDefault(page.Speaker));
        // Only a known speaker has a figure and a layer with its own window; narration takes the
        // full window instead.
        if (Speaker is not null)
        {
            Stage.Show(page.Layer, new ScenarioFile(Speaker.Figure, Media), page.Expression);
        }

        Stage.Focus(page.Layer);
        var window = Windows.Open(Speaker is null ? NarrationWindow : Library.Layers[page.Layer].Window);
        // Raised once Page, Speaker and the window are set but before the page's calls run, so
        // listeners and commands find the new page in place.
        PageBegan?.Invoke(page);
        Array.ForEach(page.Calls, Run);
        window.OnTextChanged(window);
        _backlog.Add((Speaker?.Name ?? "", page.Text));

        yield return Type(window);
        // Forgets the tap that cut the typing short; otherwise that same tap would also turn the
        // page.
        _wasTapped = false;
        yield return Wait.Until(() => _wasTapped);

        PageEnded?.Invoke(page);
        window.Node.SetActive(false);
    }

    private IEnumerator Type(MessageWindow window)
    {
        _wasTapped = false;
        var speed = Parameter(TypingSpeed);
        // At 20 letters a second and 0.1 seconds a frame, this reveals 0, 2, then 4 letters. A
        // speed of zero or less skips the loop, and the whole text appears at once.
        for (var letters = 0f; speed > 0 && letters < window.LetterCount && !_wasTapped; letters += speed * Time.DeltaTime)
        {
            window.Reveal((int)letters);
            yield return null;
        }

        window.Reveal(int.MaxValue);
    }
}
