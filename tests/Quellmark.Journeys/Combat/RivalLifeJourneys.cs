using Quellmark.Server;

namespace Quellmark.Journeys.Combat;

/// <summary>The life of a rival whose life the server keeps, or who stands for another player, as the plate shows it in the fight.</summary>
public sealed class RivalLifeJourneys
{
    private static readonly Vector2 Ground = new(Screen.Width / 2, Screen.Height / 2);

    /// <summary>A few slashes land on a rival who stands still for them.</summary>
    private const int Slashes = 6;

    /// <summary>
    /// A duel's rival, a found demon boss and the day's great boss, each struck: the plate's figure and its bar drop with
    /// the rival's life.
    /// </summary>
    [Journey("rivals-life-drops")]
    public void Each_rivals_life_on_the_plate_drops_as_it_is_struck()
    {
        foreach (var (what, start, reach) in new (string, Func<GameSession>, Action<GameSession>)[]
        {
            ("the duel's rival", () => GameSession.InLobby(Prepared.Veteran), game =>
            {
                Modes.DojoJourneys.OpenDojo(game);
                game.Tap("DojoRival0");
                game.Tap("DojoFight");
            }),
            ("the day's great boss", () => GameSession.InLobby(Prepared.Veteran).RestartInLobby(TimeSpan.FromDays(1)), game =>
            {
                game.OpenMode("EventBoss");
                game.Tap("EventBoss10");
                game.Tap("EventBossFight");
                game.Tap("EnterDungeon_Play");
                game.Tap("OK");
            }),
            ("the demon boss", Hunter, game =>
            {
                game.OpenMode("DemonBoss");
                game.Tap("DemonBossRow");
                game.Tap("StartDemonBoss");
                game.Tap("EnterDungeonScreen > EnterDungeon_Play");
            }),
            ("a guild-mate's shared demon boss", SharedBoss, game =>
            {
                Modes.DemonBossJourneys.OpenScreen(game);
                game.Tap("Tomoe");
                game.Tap("StartDemonBoss");
                game.Tap("EnterDungeonScreen > EnterDungeon_Play");
            }),
            ("a raid room", RaidUnderWay, game =>
            {
                RaidJourneys.OpenRaid(game);
                RaidJourneys.EnterRoom(game, 2);
            }),
        })
        {
            using var kept = new Sessions();
            Kept.Value = kept;
            using var game = start();
            reach(game);
            game.WaitForScene(GameScenes.Dungeon);
            game.WaitUntil(() => CombatGameController.instance is { isInBattle: true } fight && fight._currentEnemy is not null, seconds: 40, what: $"{what} in the fight");
            var enemy = CombatGameController.instance._currentEnemy!;
            var before = (Life: enemy.Stats._CRRHP, Shown: Figure(game));
            for (var slash = 0; slash < Slashes && enemy.Stats._CRRHP >= before.Life; slash++)
            {
                game.Swipe(Vector2.UnitX, Ground);
                game.Wait(0.6f);
            }

            // Past the bar's pale remainder, which follows a blow a moment later.
            game.Wait(1);

            game.Shot(what.Replace(' ', '-'));
            var after = (Life: enemy.Stats._CRRHP, Shown: Figure(game));
            Assert.True(after.Life < before.Life, $"{what}'s life did not drop: {before.Life} then {after.Life}");
            Assert.True(after.Shown < before.Shown, $"{what}'s plate did not drop: {before.Shown} then {after.Shown}");
        }
    }

    /// <summary>The games that a case starts beside the one that it plays, closed after it.</summary>
    private static readonly AsyncLocal<Sessions?> Kept = new();

    private sealed class Sessions : List<GameSession>, IDisposable
    {
        public void Dispose() => ForEach(session => session.Dispose());
    }

    /// <summary>The life that the plate's figure names, its first number.</summary>
    private static long Figure(GameSession game)
    {
        var text = ((Label)game.WaitFor("EnemyLife > Life")).PlainText;
        return long.Parse(new string([.. text.Split('/')[0].Where(char.IsAsciiDigit)]), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The guild-mate of a finder who wore his boss to 80 % and shared it, in a game of his own on the finder's server.</summary>
    private static GameSession SharedBoss()
    {
        var finder = Modes.DemonBossJourneys.Finder();
        var mate = Modes.DemonBossJourneys.MateOf(finder);
        Modes.DemonBossJourneys.FoundAndShared(finder.Account);
        Kept.Value!.Add(finder);
        mate.World.Activate();
        return mate.RestartInLobby();
    }

    /// <summary>The leader of a small raid of five, started.</summary>
    private static GameSession RaidUnderWay()
    {
        var game = GameSession.InLobby(Prepared.Veteran, account => account.Grant(new Reward { Magatamas = 500 }));
        RaidJourneys.FieldSmallRaid(game);
        return game.RestartInLobby();
    }

    private static GameSession Hunter()
    {
        var game = GameSession.InLobby(Prepared.Veteran, account =>
            account.Get<Purse>().Counts[Goods.DemonBossTicket] = new() { [1] = 1 });
        game.Account.Post<InvokeDemonBossModel>("invoke_demon_boss.php", new { id_demon_boss_type = 1 });
        return game;
    }
}
