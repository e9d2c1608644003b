/*
 * Plays the game through the driver in a loop: check that the scene still changes now and then,
 * make one input, then let time pass. An input types a word, uses a choice that Curiosity picks,
 * or fidgets at random. The count of inputs is the clock for both the dead-end check and the end
 * of a slow network. The latest inputs are kept as a trail, which is added to the message when the
 * driver fails.
 */
using Korvan.LocalServer;

namespace Korvan.Driver;

/// <summary>A restless player who makes seeded random inputs, and fails where none of them leads on.</summary>
internal sealed class Monkey(GameDriver driver)
{
    private const int MostInputsInOneScene = 1500;
    private const float MostSecondsWithoutChoice = 400;
    private const int TrailLength = 25;

    private static readonly string[] Words = ["", " ", "こむぎ", "10000025", "<b>{0}</b>", "'\"\\%&=", "😀é\u200B", new('あ', 300)];

    /// <summary>
    /// Seeded from Rng, and shared with Curiosity, so one seed decides the whole sequence of draws.
    /// </summary>
    private readonly Random _random = new(Rng.Range(0, int.MaxValue));
    private readonly Queue<string> _trail = [];
    private Curiosity? _curiosity;
    private string _scene = "";
    private int _sceneEnteredAt;
    /// <summary>
    /// Inputs starts at 0 and only grows, so -1 means that no slow spell has an end to wait for.
    /// </summary>
    private int _slowUntil = -1;

    public int Inputs { get; private set; }

    public SortedSet<string> Places { get; } = [];

    /// <summary>Plays until the goal is reached or the game asks to end.</summary>
    public void PlayUntil(Func<bool> goal)
    {
        try
        {
            while (!goal() && !Application.IsQuitting)
            {
                CheckProgress();
                Act();
                Linger();
            }

            // A slow spell may still be on when the goal is reached; requests would stay held back
            // for whatever runs next.
            driver.Heal();
        }
        catch (DriverException exception)
        {
            throw new DriverException($"{exception.Message}\nAt input {Inputs}, in {Choice.Place}, after:\n  {string.Join("\n  ", _trail)}");
        }
    }

    private void CheckProgress()
    {
        if (_scene != Scenes.Active.Name)
        {
            (_scene, _sceneEnteredAt) = (Scenes.Active.Name, Inputs);
        }

        // The count starts anew only when the active scene's name changes; windows opening and
        // closing do not reset it.
        if (Inputs - _sceneEnteredAt > MostInputsInOneScene)
        {
            throw new DriverException($"Dead end: {MostInputsInOneScene} inputs have not led out of {_scene}.");
        }
    }

    private void Act()
    {
        // The list is empty only when the game is quitting. With a text field focused, 70% of
        // inputs type, 3% fidget (0.3 × 0.1) and 27% use a choice.
        var choices = AwaitChoices();
        Places.Add(Choice.Place);
        Inputs++;
        if (TextField.Focused is not null && Chance(0.7))
        {
            Type(Words[_random.Next(Words.Length)]);
        }
        else if (choices.Count == 0 || Chance(0.1))
        {
            Fidget();
        }
        else
        {
            Use((_curiosity ??= new Curiosity(_random)).Pick(choices));
        }
    }

    // Some screens have no control and go on at any touch.
    private List<Choice> AwaitChoices()
    {
        const float Pause = 0.25f;
        // Only the pauses count towards the limit: 400 / 0.25 makes 1600 rounds. Taps made here
        // are neither counted as inputs nor put on the trail.
        for (var waited = 0f; waited < MostSecondsWithoutChoice; waited += Pause)
        {
            if (Choice.OnScreen() is var choices && (choices.Count > 0 || Application.IsQuitting))
            {
                return choices;
            }

            if (Chance(0.2))
            {
                driver.Tap(AnyPoint());
            }

            driver.Run(Pause);
            // A held-back answer may be what keeps the screen covered. Linger cannot end the slow
            // spell meanwhile, as it runs only after an input.
            if (Chance(0.2))
            {
                driver.Heal();
            }
        }

        throw new DriverException($"Dead end: nothing could be touched for {MostSecondsWithoutChoice} s.");
    }

    private void Use(Choice choice)
    {
        var target = Target.At(choice.Point);
        // One roll from 0 to 99 is tested from the top down: a press is doubled in 6% of cases,
        // long in 8% and single in 86%; a drag is 25% wheel, 20% across and 55% swing.
        var (how, act) = (choice.Gesture, _random.Next(100)) switch
        {
            (Gesture.Press, < 6) => ("twice", () => TapTwice(target)),
            (Gesture.Press, < 14) => ("long", () => driver.Hold(target, 1.2f)),
            (Gesture.Press, _) => ("once", () => driver.Tap(target)),
            (_, < 25) => ("by wheel", () => driver.Wheel(target, _random.Next(-8, 16))),
            (_, < 45) => ("across", () => driver.DragOnto(target, AnyPoint())),
            _ => ("in a swing", (Action)(() => driver.Drag(target, _random.Next(-300, 300), _random.Next(-300, 200)))),
        };
        Do($"{choice.Kind} at {target} {how}", act);
    }

    private void Fidget()
    {
        var point = AnyPoint();
        // The bounds add up, so each share is the gap to the one before: 40% taps, 10% drags, 5%
        // pinches, 15% back, 5% short absences, 2% long ones, and 23% slow network.
        var (what, act) = _random.Next(100) switch
        {
            < 40 => ($"tap {point}", () => driver.Tap(point)),
            < 50 => ($"drag {point}", () => driver.DragOnto(point, AnyPoint())),
            < 55 => ($"pinch {point}", () => driver.Pinch(point, _random.Next(300), _random.Next(300))),
            < 70 => ("back", driver.Back),
            < 75 => ("background", () => driver.Background(_random.Next(1, 600))),
            < 77 => ("hours away", () => driver.Background(_random.Next(1, 40) * 3600)),
            _ => ("slow network", (Action)SlowDown),
        };
        Do($"{Choice.Place}: {what}", act);
    }

    private void Type(string word) => Do($"type {word[..Math.Min(word.Length, 12)]}", () =>
    {
        // The frame of the first key may already have closed the field, as an answer arrived.
        driver.PressKey(Key.SelectAll);
        if (TextField.Focused is not null)
        {
            driver.Type(word);
            driver.PressKey(Key.Enter);
        }
    });

    private void TapTwice(Target target)
    {
        driver.Tap(target);
        driver.Tap(target);
    }

    // Otherwise every answer is there in the next frame, and no input ever falls between a request and its answer.
    private void SlowDown()
    {
        // The fault does not run out in practice, so it lasts until Heal is called.
        driver.Server.Faults.Inject("*", new Fault(FaultKind.Stall) { Times = int.MaxValue });
        // If set at input 40 with a draw of 5, it ends in Linger after input 45. Another slow
        // spell before then moves the end.
        _slowUntil = Inputs + _random.Next(3, 12);
    }

    private void Do(string description, Action act)
    {
        // Queued before acting, so that an input that throws is the last one on the trail.
        _trail.Enqueue(description);
        if (_trail.Count > TrailLength)
        {
            _trail.Dequeue();
        }

        act();
    }

    private void Linger()
    {
        // Equality is enough, because Inputs grows by one in Act and Linger follows each time.
        if (Inputs == _slowUntil)
        {
            driver.Heal();
        }

        // Without the odd long look, no battle would ever be fought to its end.
        var longest = Choice.IsInBattle ? (Chance(0.15) ? 90 : 3) : Chance(0.05) ? 4 : 0.8f;
        // Taken before any time passes, so that a change during the plain run ends the wait below
        // at once.
        var place = Choice.Place;
        driver.Run(Chance(0.15) ? 0 : _random.NextSingle() * Math.Min(longest, 1));
        // With a longest look of 0.8 the limit is negative, which the driver counts as zero
        // frames, so there is no further wait; with 90 it is up to 89 s.
        driver.TryRunUntil(() => Choice.Place != place, _random.NextSingle() * (longest - 1));
    }

    private bool Chance(double probability) => _random.NextDouble() < probability;

    private Target AnyPoint() => Target.At(new Vector2(_random.Next(Screen.Width), _random.Next(Screen.Height)));
}
