namespace Quellmark.Game.Tests.Modes;

/// <summary>
/// The server times a way through an item room by the least that its find keeps the map from input: no find, however
/// quickly it is dealt with, gives the map back sooner. A cut barrel asks for the map twice, and the later ask slides it in
/// anew.
/// </summary>
public sealed class ItemRoomPaceTests
{
    /// <summary>The find is begun within a frame, whose time the clock shows only once the frame is over.</summary>
    private const float OneFrame = 1f / World.FramesPerSecond;

    [Theory]
    [InlineData("barrel cut at once")]
    [InlineData("barrel let go")]
    [InlineData("equipment chest")]
    [InlineData("potion chest")]
    public void NoFindGivesTheMapBackSoonerThanTheServerCounts(string find)
    {
        using var duel = Duel.Start();
        if (find.StartsWith("barrel", StringComparison.Ordinal))
        {
            duel.Spawn("BarrelCoins");
        }
        else
        {
            duel.Fight.DCC.InstantiateNPC(find == "potion chest" ? "Chest" : "ChestItem");
            duel.Tick();
        }

        var started = Time.Now;
        if (find == "barrel cut at once")
        {
            duel.Slash();
        }
        else if (find.EndsWith("chest", StringComparison.Ordinal))
        {
            World.Current.FindAll<Chest>().Single().ActivateFunction();
        }

        Assert.False(duel.Fight.DCamera.CanInput);
        duel.WaitUntil(() => duel.Fight.DCamera.CanInput, seconds: 10);
        Assert.True(
            Time.Now - started >= FightPace.LeastFindSeconds - OneFrame,
            $"the map took input {Time.Now - started:0.000} s into the {find}, against {FightPace.LeastFindSeconds} s");
    }
}
