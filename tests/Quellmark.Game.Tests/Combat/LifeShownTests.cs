namespace Quellmark.Game.Tests.Combat;

/// <summary>What the fight's bars write of a life that changed with no blow painted on it.</summary>
public sealed class LifeShownTests
{
    private const float AutoLifePercent = 50;

    /// <summary>
    /// A samurai who falls under auto life stands again at its share of his life, and his bar says so at once: it read 0
    /// over his new life until the next blow.
    /// </summary>
    [Fact]
    public void A_samurai_who_stands_again_by_auto_life_shows_the_life_he_stands_with()
    {
        using var duel = Duel.Start();
        duel.Player._AS.AutoLife(AutoLifePercent, true, true, 0, 0);
        duel.Player.Stats._CRRHP = 1;
        duel.WaitUntil(() => duel.PlayerLife != 1, seconds: 20);

        duel.Tick(2);
        var stats = duel.Player.Stats;
        Assert.Equal(stats.MaxLife * AutoLifePercent / 100, stats._CRRHP, 1);
        var caption = (Label)duel.WaitFor("PlayerLife > Life");
        Assert.Equal($"{Loc.Number(Math.Ceiling(stats._CRRHP))} / {Loc.Number(stats.MaxLife)}", caption.PlainText);
    }
}
