using CsCheck;

namespace Korvan.LocalServer.Tests;

/// <summary>The server's one list of result codes, which says where each lies among the client's ranges.</summary>
public sealed class ErrorCodeTests
{
    // A code put next to others in a range that the client treats otherwise, as 106000 to 106002 send the player to the title to update,
    // does what its range does: only a code that means it may lie there.
    [Fact]
    public void Every_code_lies_where_the_client_does_what_the_code_is_meant_to()
    {
        Assert.NotEmpty(ErrorCode.All);
        var misplaced = ErrorCode.All
            .Where(code => ErrorCode.ActionOf(code.Value) != ErrorCode.Meant[code.Key])
            .Select(code => $"ErrorCode.{code.Key} ({code.Value}) lies where the client {ErrorCode.ActionOf(code.Value)}, "
                + $"but is meant to have it {ErrorCode.Meant[code.Key]}: choose a code outside the client's ranges, or mark it [Meant]")
            .ToList();

        Assert.True(misplaced.Count == 0, string.Join('\n', misplaced));
    }

    [Fact]
    public void A_refusal_takes_only_a_code_of_the_list() =>
        Gen.Frequency((1, Gen.OneOf([.. ErrorCode.All.Values])), (3, Gen.Int[100_000, 130_000])).Sample(
            code => Assert.Equal(ErrorCode.IsKnown(code), Record.Exception(() => new Refusal(code, "")) is null),
            iter: 500);
}
