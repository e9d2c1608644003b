namespace Korvan.Driver;

/// <summary>Prefers what has seldom been tried, and what led to things that have seldom been tried, so that deep screens get their turn.</summary>
internal sealed class Curiosity(Random random)
{
    private const double ShareOfNextScreen = 0.8;
    private const double UntriedPromise = 1 / (1 - ShareOfNextScreen);

    private readonly Dictionary<string, (int Tries, double Promise)> _known = [];
    private string? _lastKind;

    public Choice Pick(List<Choice> choices)
    {
        var kinds = choices.GroupBy(choice => choice.Kind).ToList();
        Learn(kinds.Max(kind => PromiseOf(kind.Key)));

        // The winner of a race of exponential waiting times is a draw by weight.
        var drawn = kinds.MinBy(kind => -Math.Log(random.NextDouble()) / Math.Pow(PromiseOf(kind.Key), 4))!.ToList();
        _lastKind = drawn[0].Kind;
        return drawn[random.Next(drawn.Count)];
    }

    private double PromiseOf(string kind) => _known.TryGetValue(kind, out var known) ? known.Promise : UntriedPromise;

    private void Learn(double bestPromiseHere)
    {
        if (_lastKind is not null)
        {
            var tries = _known.GetValueOrDefault(_lastKind).Tries + 1;
            _known[_lastKind] = (tries, 1.0 / (tries + 1) + ShareOfNextScreen * bestPromiseHere);
        }
    }
}
