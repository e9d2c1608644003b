using System.Text.Json.Nodes;

namespace Korvan.LocalServer;

/// <summary>The ways in which a request can be made to go wrong.</summary>
public enum FaultKind
{
    /// <summary>Holds the request until <see cref="Faults.ReleaseStalled"/>, then answers normally.</summary>
    Stall,

    /// <summary>Closes the connection without a body.</summary>
    Drop,

    /// <summary>Answers with text that is neither JSON nor a bundle.</summary>
    Garbage,

    EmptyBody,

    /// <summary>Answers with a whole envelope that carries <see cref="Fault.Code"/>.</summary>
    Code,

    /// <summary>Answers as usual, after <see cref="Fault.Edit"/> has changed the envelope.</summary>
    Edited,

    /// <summary>Answers with an envelope whose "Data" is null: after applying the usual one, its code kept, else a bare success.</summary>
    NullData,

    /// <summary>
    /// Answers with one record or list element inside "Data", drawn by the seed, put to null, or "Data" itself where it holds none.
    /// Before applying, the request is run and then undone, so that the answer has its usual shape and nothing has taken effect.
    /// </summary>
    NullInside,
}

/// <summary>A failure to inject into matching requests.</summary>
public sealed record Fault(FaultKind Kind)
{
    public int Code { get; init; }

    public string Message { get; init; } = "エラーが発生しました。";

    public Action<JsonNode>? Edit { get; init; }

    /// <summary>Whether the request takes effect and only its answer is spoilt.</summary>
    public bool AfterApplying { get; init; }

    /// <summary>How many requests it strikes.</summary>
    public int Times { get; init; } = 1;
}
