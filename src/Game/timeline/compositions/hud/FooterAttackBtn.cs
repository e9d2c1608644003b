/*
 * Slides the button in on a carrier layer, with each of two rings drawn as a pair of layers
 * sharing the same keys. In the timeline, layer _1 shows until frame 88 and _2 takes over.
 * SetEndFrame poses everything, then hides _2 and hands _1 to a repeating tween.
 */
namespace Korvan.Lumagen;

/// <summary>The level-up button sliding in among two rings, which go on turning after its end pose.</summary>
public sealed class FooterAttackBtn : Composition<FooterAttackBtn>
{
    private const string Whole = "composition_scale_2";
    private const string Ring = "battle_footer_btn_levelup_anim_";
    private const float X = 594;
    private const float Y = 334;
    /// <summary>
    /// At 5 seconds a turn this lasts about 50,000 seconds, or nearly 14 hours.
    /// </summary>
    private const int Turns = 10000;

    [NotCopied]
    private readonly List<Tween> _spins = [];

    public override void SetEndFrame()
    {
        // The pose comes first, because the tweens start from the rotation it leaves and _2 has to
        // be hidden after it.
        base.SetEndFrame();
        PlayLoopAnimation();
    }

    protected override CompositionData Describe() => new(CompositionData.Endless,
    [
        Layer.Rectangle(Whole, 50, 50).Position((0, 929, 363), (11, 667, 363)),
        .. Parts().Select(layer => layer.Under(Whole).ShownAtEnd()),
    ]);

    private static Layer[] Parts() =>
    [
        Growing(Layer.Picture("battle_footer_bg_usepoint_1", 54, 20, "cost_plate"), 23).At(X, Y + 62).On(23, CompositionData.Endless),
        Growing(Layer.Picture("battle_footer_btn_levelup_02_1", 68, 68, "levelup_button"), 20)
            .At(X, Y).Opacity((17, 0), (20, 100)).On(17, CompositionData.Endless),
        .. RingPair("02", (8, 0), (88, -2160), (360, 421)),
        .. RingPair("01", (8, 61), (88, 781), (360, 1141)),
        Layer.Picture("battle_footer_btn_levelup_01_1", 93, 93, "levelup_base").At(X, Y).On(8, CompositionData.Endless),
    ];

    private static Layer Growing(Layer layer, int start) =>
        layer.Scale((start, 15, 231), (start + 4, 217.30188f, 40.339622f), (start + 8, 100, 100));

    /// <summary>
    /// Ring 02 makes six turns back between frames 8 and 88, 27 degrees a frame, then turns slowly
    /// forward.
    /// </summary>
    private static Layer[] RingPair(string number, params (int Frame, float Degrees)[] turning) =>
    [
        Layer.Picture($"{Ring}{number}_2", 93, 93, $"levelup_ring_{number}").At(X, Y).Rotation(turning).On(88, CompositionData.Endless),
        Layer.Picture($"{Ring}{number}_1", 93, 93, $"levelup_ring_{number}").At(X, Y).Rotation(turning).On(8, 88),
    ];

    private void PlayLoopAnimation()
    {
        // Without this, a second call would leave two tweens turning the same ring.
        _spins.ForEach(spin => spin.Kill());
        _spins.Clear();
        KeepTurning("02", secondsPerTurn: 5);
        KeepTurning("01", secondsPerTurn: 15);
    }

    private void KeepTurning(string number, float secondsPerTurn)
    {
        Part($"{Ring}{number}_2").SetActive(false);
        var ring = Part($"{Ring}{number}_1");
        // A whole turn from the present angle, at even speed, ends where it began, so repeats join
        // without a jump.
        _spins.Add(ring.TweenRotate(ring.Rotation - 360, secondsPerTurn).WithEase(Ease.Linear).Repeat(Turns));
    }
}
