using System.Runtime;

namespace Quellmark.Game.Tests.Net;

public sealed class FormFieldsTests
{
    /// <summary>
    /// A request's fields were read through their properties' getters, which the runtime compiles code for once they are called
    /// through reflection a second time: the frame that sent a kind of request again compiled a stub for each of its fields.
    /// </summary>
    [Fact]
    public void AFormIsReadInItsOrderAndReadingItAgainCompilesNothing()
    {
        static List<(string, object?)> Read(int slot) => [.. FormFields.Of(new { id_slot = slot, name = "鬼 a&b", rate = 1.5 })];

        Assert.Equal([("id_slot", 2), ("name", "鬼 a&b"), ("rate", 1.5)], Read(2));
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        for (var again = 0; again < 3; again++)
        {
            _ = Read(again);
        }

        Assert.Equal(compiled, JitInfo.GetCompiledMethodCount(currentThread: true));
        Assert.Equal(2.5, FormFields.Value(new { id_slot = 2, rate = 2.5 }, "rate"));
    }
}
