namespace Korvan.Engine;

/// <summary>Keyframed tracks and marks, played by a <see cref="Director"/> or as a state of an <see cref="Animator"/>.</summary>
/// <example><code>
/// new Clip()
///     .Track(door, track => track.Scale((0, 0), (0.4f, 1, Ease.OutBack)).Fade((1, 1), (1.5f, 0)))
///     .Track(sparks, track => track.Active(from: 0.4f))
///     .Mark(1.5f, FinishOpening);
/// </code></example>
public sealed class Clip(float minDuration = 0, bool loop = false)
{
    private readonly List<Track> _tracks = [];
    private readonly List<(float Time, Action Action)> _marks = [];
    private (float Time, Action Action, Track? Track)[]? _marksInOrder;

    public bool Loop { get; } = loop;

    /// <summary>Seconds up to the last key or mark.</summary>
    public float Duration { get; private set; } = minDuration;

    public IReadOnlyList<Track> Tracks => _tracks;

    /// <summary>Adds a track named after its node.</summary>
    public Clip Track(Node node, Action<Track> build) => Track(node.Name, node, build);

    public Clip Track(string name, Node node, Action<Track> build)
    {
        var track = new Track(name, node);
        build(track);
        _tracks.Add(track);
        _marksInOrder = null;
        Duration = Math.Max(Duration, track.End);
        return this;
    }

    /// <summary>Calls back when playback passes this moment.</summary>
    public Clip Mark(float time, Action action)
    {
        _marks.Add((time, action));
        _marksInOrder = null;
        Duration = Math.Max(Duration, time);
        return this;
    }

    public Track? FindTrack(string name) => _tracks.Find(track => track.Name == name);

    internal void Pose(float time)
    {
        foreach (var track in _tracks)
        {
            track.Pose(time);
        }
    }

    /// <summary>All marks by time; the clip's own have no track.</summary>
    internal (float Time, Action Action, Track? Track)[] MarksInOrder() => _marksInOrder ??=
    [
        .. _marks.Select(mark => (mark.Time, mark.Action, (Track?)null))
            .Concat(_tracks.SelectMany(track => track.Marks.Select(mark => (mark.Time, mark.Action, (Track?)track))))
            .OrderBy(mark => mark.Time),
    ];
}
