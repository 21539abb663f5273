using Quellmark.Server;
using Quellmark.Server.DemonBoss;

namespace Quellmark.Workbench;

/// <summary>A demon slayer's timed fight against a great yokai that his hunt found, in the real window.</summary>
internal static class WindowDemonBoss
{
    private const string Boss = "Tsukuyomi";
    /// <summary>The whole timed fight on auto at twice the speed, with time spare for a slow machine.</summary>
    private const int MostShots = 110;

    /// <summary>Shots kept after the fight is reported, for its finish screen.</summary>
    private const int ShotsAfterTheEnd = 5;

    private const string FightReported = "Answered: finish_demon_boss.php";
    private static readonly TimeSpan BetweenShots = TimeSpan.FromSeconds(0.8);

    public static void GreatYokai(RealGame game)
    {
        using var twin = WindowPlays.StartTwin(FindTheBoss, from: Prepared.Veteran);
        string[] controls =
            ["Close", "Play", "PlayScreenController > DemonBoss", "DemonBossRow", "StartDemonBoss", "EnterDungeonScreen > EnterDungeon_Play", "Auto", "AutoSpeed"];
        var way = Array.ConvertAll(controls, control => Spot.Rehearse(twin, control));

        WindowPlays.Prepare(game, game.Folder, FindTheBoss, Prepared.Veteran);
        game.Start();
        WindowPlays.Walk(game, controls, way);
        game.WaitForLog("Answered: start_demon_boss.php");
        var left = ShotsAfterTheEnd;
        for (var shot = 0; shot < MostShots && left > 0; shot++)
        {
            Thread.Sleep(BetweenShots);
            game.Settle();
            game.Shot("fight");
            left -= game.HasLogged(FightReported) ? 1 : 0;
        }
    }

    private static void FindTheBoss(Account account)
    {
        account.Get<Hunt>().Level = DemonBossTable.Shared.DemonSlayerFrom;
        Hunting.Find(account, DemonBossTable.Shared.Bosses.Single(boss => boss.Enemies[0].Asset == Boss));
    }
}
