/*
 * Waits up to two minutes for a boss to shoot, then checks that the shot is still in flight after
 * 0.3 s and has cost life a second later.
 */
namespace Quellmark.Game.Tests.Combat;

public class BossShotTests
{
    [Theory]
    [InlineData("Yurei")]
    [InlineData("Tengu")]
    public void ShotFliesLongEnoughToBeBlockedAndThenLands(string boss)
    {
        using var duel = Duel.Start(new() { Enemy = boss, Boss = true, PlayerNumbers = new(100, 100, 90_000) });
        duel.WaitUntil(() => Scenes.Find<ProjLoop>() is not null, 120);
        var (shot, life) = (Scenes.Find<ProjLoop>()!, duel.PlayerLife);

        duel.Wait(0.3f);
        Assert.True(shot.Exists());

        duel.Wait(1);
        Assert.True(duel.PlayerLife < life);
    }
}
