using Quellmark.Server;
using Quellmark.Server.DemonBoss;

namespace Quellmark.Workbench;

/// <summary>A demon slayer's timed fight against a great yokai that his hunt found, in the real window.</summary>
internal static class WindowDemonBoss
{
    private const string Boss = "Tsukuyomi";
    private const int FightShots = 20;
    private static readonly TimeSpan BetweenShots = TimeSpan.FromSeconds(0.8);

    public static void GreatYokai(RealGame game)
    {
        using var twin = WindowPlays.StartTwin(FindTheBoss, from: Prepared.Veteran);
        string[] controls =
            ["Close", "Play", "PlayScreenController > DemonBoss", "DemonBossRow", "StartDemonBoss", "EnterDungeonScreen > EnterDungeon_Play"];
        var way = Array.ConvertAll(controls, control => Spot.Rehearse(twin, control));

        WindowPlays.Prepare(game, game.Folder, FindTheBoss, Prepared.Veteran);
        game.Start();
        WindowPlays.Walk(game, controls, way);
        game.WaitForLog("Answered: start_demon_boss.php");
        for (var shot = 0; shot < FightShots; shot++)
        {
            Thread.Sleep(BetweenShots);
            game.Settle();
            game.Shot("fight");
        }
    }

    private static void FindTheBoss(Account account)
    {
        account.Get<Hunt>().Level = DemonBossTable.Shared.DemonSlayerFrom;
        Hunting.Find(account, DemonBossTable.Shared.Bosses.Single(boss => boss.Enemies[0].Asset == Boss));
    }
}
