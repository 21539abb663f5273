/*
 * Checks that a deep clone copies an object listed twice only once, keeps its values, and throws
 * exactly ArgumentException for a null GameObject.
 */
namespace Quellmark.Game.Tests;

public sealed class CloneTests
{
    [Fact]
    public void ACloneSharesNothingButKeepsItsShape()
    {
        var user = new UserDataModel { email = "a@b" };
        var copy = new List<UserDataModel> { user, user }.Clone();
        Assert.Same(copy[0], copy[1]);
        Assert.NotSame(user, copy[0]);
        Assert.Equal("a@b", copy[0].email);
        Assert.Throws<ArgumentException>(() => ((GameObject?)null).Clone());
    }
}
