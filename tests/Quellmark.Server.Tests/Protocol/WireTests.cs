/*
 * Pins down how Wire treats JSON at its edges, using a small record with a number, a text, a
 * nested record and a list. The cases cover missing and null keys, the form of doubles, packed
 * text, refused input and the cap on unpacking.
 */
namespace Quellmark.Server.Tests.Protocol;

public class WireTests
{
    public class Sample
    {
        public double id;
        public int level = 7;
        public string name = "";
        public InitModel nested = new();
        public List<InitModel> rows = [];
    }

    /// <summary>
    /// Unknown keys are passed over, and a null row is dropped: the last case must equal a Sample
    /// whose list is empty.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"id":null,"level":null,"name":null,"nested":null,"rows":null,"stranger":1}""")]
    [InlineData("""{"nested":{"server_url":null},"rows":[null]}""")]
    public void Absent_and_null_keys_keep_the_defaults(string json) =>
        Assert.Equivalent(new Sample(), Wire.Read<Sample>(json), strict: true);

    [Theory]
    [InlineData(12d, "12")]
    [InlineData(4e15, "4000000000000000")]
    [InlineData(-7d, "-7")]
    [InlineData(1e20, "100000000000000000000")]
    [InlineData(2.563, "2.563")]
    public void Whole_doubles_are_written_without_point_or_exponent(double id, string text) =>
        Assert.StartsWith($$"""{"id":{{text}},"level":7,""", Wire.ToJson(new Sample { id = id }));

    [Fact]
    public void A_packed_reply_reads_like_a_plain_one() =>
        Assert.Equal("鬼 null", Wire.Read<Sample>(Wire.Compress(Wire.ToJson(new Sample { name = "鬼 null" }))).name);

    /// <summary>
    /// ToString includes inner exceptions, so a quotation hidden in one of those fails the test as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"id":"secret"}""")]
    [InlineData("""{"id":1e999}""")]
    [InlineData("""{"name":null,"name":"secret"}""")]
    [InlineData("""{"level":tr,"name":"secret"}""")]
    [InlineData("c2VjcmV0")]
    public void An_unreadable_message_is_refused_without_being_quoted(string text) =>
        Assert.DoesNotContain("secret", Assert.Throws<WireException>(() => Wire.Read<Sample>(text)).ToString());

    /// <summary>
    /// Each space is one byte, so the text is one byte over the cap once unpacked, however small it
    /// is packed.
    /// </summary>
    [Fact]
    public void A_message_may_not_unpack_beyond_the_cap() =>
        Assert.Throws<WireException>(() => Wire.Decompress(Wire.Compress(new string(' ', Wire.MaxBytes + 1))));
}
