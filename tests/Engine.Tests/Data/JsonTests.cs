/*
 * Checks how Json writes objects as text and reads text back into them, down to key order,
 * left-out fields and misplaced nulls. Each test gives Json literal text or one of the small
 * records nested at the end of the class, then compares the outcome with literal text or field
 * values. The field order, nullability and initial values of those records are therefore part of
 * the expectations.
 */
namespace Korvan.Engine.Tests;

public sealed class JsonTests
{
    [Fact]
    public void WritesFieldsInDeclaredOrderWithDefaultsForWhatIsMissing() => Assert.Equal(
        """{"Id":7,"Name":"","Rate":0.1,"Day":2,"Inner":{"Count":3,"Text":""},"Items":[],"_hidden":true}""",
        Json.Write(new Row { Id = 7, Rate = 0.1f, Day = DayOfWeek.Tuesday }));

    [Fact]
    public void ReadsExactKeysAndLeavesAbsentFieldsAsInitialised()
    {
        // "id" differs from Id in case, so Id stays 0, while the quoted 2.5 and the bare 12 are
        // converted to the type of their fields.
        var row = Json.Parse<Row>("""{"id":1,"Rate":"2.5","Name":12,"Other":{},"Items":[{"Text":"星"}],"Inner":null,"Skipped":4}""");

        Assert.Equal((0, 2.5f, "12", 0), (row.Id, row.Rate, row.Name, row.Skipped));
        Assert.Null(row.Inner);
        Assert.Equal((3, "星"), (row.Items![0].Count, row.Items[0].Text));

        // The number is 2^53 + 1, which a double cannot hold, so the exact result shows that no
        // double came between. Name keeps "12" because this text does not mention it.
        Json.Overwrite("""{"Id":9007199254740993}""", row);
        Assert.Equal((9007199254740993, "12"), (row.Id, row.Name));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("<html>")]
    [InlineData("[]")]
    [InlineData("""{"Id":1""")]
    [InlineData("""{"Id":"x"}""")]
    [InlineData("""{"Items":{}}""")]
    [InlineData("""{"Name":"\ud800"}""")]
    public void BadTextIsDetected(string text) => Assert.False(Json.TryParse<Row>(text, out _));

    /// <summary>
    /// A null counts as misplaced where the declared type has no question mark: Maybe[0] may be
    /// null, Maybe[0].Lists[1] may not. The last row holds two such nulls and expects only
    /// Items[1].
    /// </summary>
    [Theory]
    [InlineData("""{"Inner":null,"Maybe":[null],"Name":null,"Texts":[],"Counts":[]}""", null)]
    [InlineData("""{"Needed":{"Lists":[[1],[]]},"Counts":[1,2]}""", null)]
    [InlineData("""{"Needed":null}""", "Needed")]
    [InlineData("""{"Texts":null}""", "Texts")]
    [InlineData("""{"Texts":["a",null]}""", "Texts[1]")]
    [InlineData("""{"Counts":[1,null]}""", "Counts[1]")]
    [InlineData("""{"Maybe":[{"Lists":[[],null]}]}""", "Maybe[0].Lists[1]")]
    [InlineData("""{"Needed":{"Lists":[[1]]},"Items":[{"Text":"a"},null],"Texts":null}""", "Items[1]")]
    public void ANullIsNamedWhereTheDeclaredTypesNeedAValue(string text, string? place)
    {
        var read = Json.Parse<Strict>(text, out var misplacedNull);

        Assert.Equal(place, misplacedNull);
        Assert.Equal(Json.Write(Json.Parse<Strict>(text)), Json.Write(read));
    }

    /// <summary>
    /// Text is left out of the rows that expect null as well, so a missing string is not named;
    /// Filled is not either, since its initialiser supplies a list.
    /// </summary>
    [Theory]
    [InlineData("{}", false, null)]
    [InlineData("{}", true, "Needed")]
    [InlineData("""{"Needed":{}}""", true, null)]
    [InlineData("""{"Needed":{},"Deeper":[{"Text":"a"}]}""", true, "Deeper[0].Needed")]
    [InlineData("""{"Needed":{},"Deeper":[{"Needed":{}}]}""", true, null)]
    public void ARecordOrListLeftOutIsNamedOnlyWhenAskedAndWhenNothingStandsInForIt(string text, bool leftOutIsMissing, string? place)
    {
        Json.Parse<Promising>(text, out var missing, leftOutIsMissing);

        Assert.Equal(place, missing);
    }

    [Fact]
    public void ARecordOfItsOwnTypeIsNotDefaultedForEver() => Assert.Equal("""{"Next":{"Next":null}}""", Json.Write(new Chain()));

    [Fact]
    public void ARecordThatListsItsKeysIsWrittenInThatOrder()
    {
        Assert.Equal("""{"Name":"","Id":3,"Rate":0}""", Json.Write(new Listed { Id = 3 }));
        Assert.Throws<InvalidOperationException>(() => Json.Write(new Misnamed()));
    }

    [JsonKeys("Name", "Id", "Rate")]
    public sealed class Listed : Keyed
    {
        public string Name = "";
        public float Rate;
    }

    /// <summary>
    /// "Nmae" matches no field, and the test that expects Write to throw depends on that.
    /// </summary>
    [JsonKeys("Id", "Nmae")]
    public sealed class Misnamed : Keyed
    {
        public string Name = "";
    }

    public class Keyed
    {
        public long Id;
    }

    public sealed class Row : Keyed
    {
        public string? Name;
        public float Rate;
        public DayOfWeek Day;
        public Inner? Inner;
        public List<Inner>? Items;

        [NonSerialized]
        public int Skipped;

        [JsonField]
        internal bool _hidden = true;
    }

    public sealed class Inner
    {
        /// <summary>
        /// Not zero, so that a value from the initialiser can be told from a cleared field.
        /// </summary>
        public int Count = 3;
        public string? Text;
    }

    public sealed class Strict
    {
        public string? Name;
        public Inner? Inner;
        public Nested Needed = new();
        public List<Inner> Items = [];
        public string[] Texts = [];
        public int[] Counts = [];
        public Nested?[]? Maybe;
    }

    public sealed class Promising
    {
        public string Text = null!;
        public Nested Needed = null!;
        public Inner? Optional;
        public List<Inner> Filled = [];
        public Promising[]? Deeper;
    }

    public sealed class Nested
    {
        public List<int[]> Lists = [];
    }

    public sealed class Chain
    {
        public Chain? Next;
    }
}
