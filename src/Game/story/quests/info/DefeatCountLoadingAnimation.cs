namespace Korvan;

/// <summary>The word with growing dots that stands in for a defeat count on its way.</summary>
public sealed class DefeatCountLoadingAnimation : Component
{
    private const string Word = "取得中";
    private const double _intervalTimeSpan = 0.25;

    private Text _text = null!;

    protected override void OnStart() =>
        Observable.Interval(TimeSpan.FromSeconds(_intervalTimeSpan))
            .Where(_ => Node.ActiveInHierarchy)
            .Subscribe(_ => _text.Value = Word + new string('.', (int)(Time.RealElapsed % 4)))
            .AddTo(this);

    private Node Layout() => Kit.Line("Loading", Word, Style.Small).Bind(out _text);
}
