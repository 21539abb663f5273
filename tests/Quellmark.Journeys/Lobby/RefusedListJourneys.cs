namespace Quellmark.Journeys;

/// <summary>What the lobby's screens read and found, each turned down by the server as it turns it down.</summary>
public sealed class RefusedListJourneys
{
    /// <summary>Past act 11, where the rift and the halls open.</summary>
    private const int PastActEleven = 430;

    /// <summary>The banshee tower opens at 18:00; the session starts at noon.</summary>
    private static readonly TimeSpan ToEvening = TimeSpan.FromHours(7);

    /// <summary>
    /// Each list refused says why with its way back and is asked for once, and its screen waits on nothing once the
    /// refusal is left: no wheel, no loading screen, nothing that holds the player's hands. A hall shown again asks again,
    /// where a refused one counted as asking for good and stood empty until the game was restarted.
    /// </summary>
    [Journey("lists-refused")]
    public void Each_refused_list_leaves_its_screen_waiting_on_nothing() => GameSession.Refusing(
        new("get_dojo_hall_of_fame.php", Veteran, game => game.OpenMode("Dojo"), game => game.Tap("Dojo_Tab_HallOfFame"))
        {
            After = game => Assert.False(game.Sees("HallTouchBlocker"), "The dojo's hall holds the player's hands for a list refused."),
            Again = game => AnotherTabAndBack(game, "Dojo_Tab_Rivals", "Dojo_Tab_HallOfFame"),
        },
        new("get_demon_boss_hall_of_fame.php", Veteran, game => game.OpenMode("DemonBoss"), game => game.Tap("DemonBoss_Tab_HallOfFame"))
        {
            After = game => Assert.False(game.Sees("HallTouchBlocker"), "The demon bosses' hall holds the player's hands for a list refused."),
            Again = game => AnotherTabAndBack(game, "DemonBoss_Tab_Ranking", "DemonBoss_Tab_HallOfFame"),
        },
        new("get_demon_boss_ranking.php", Veteran, game => game.OpenMode("DemonBoss"), game => game.Tap("DemonBoss_Tab_Ranking"))
        {
            Again = game => AnotherTabAndBack(game, "DemonBoss_Tab_Bosses", "DemonBoss_Tab_Ranking"),
        },
        new("get_demon_boss_demon_slayer_ranking.php", Veteran, game => game.OpenMode("DemonBoss"), game => game.Tap("DemonBoss_Tab_Slayer"))
        {
            Again = game => AnotherTabAndBack(game, "DemonBoss_Tab_Bosses", "DemonBoss_Tab_Slayer"),
        },
        new("get_tenka_sanken_ranking.php", () => GameSession.InLobby(Prepared.Veteran, GameSession.WakeKatanas).OpenKatanas(), _ => { },
            game => game.Tap("KatanaRanking"))
        {
            Again = game =>
            {
                game.Tap("RankingTenkaSankenController > Back");
                game.Tap("KatanaRanking");
            },
        },
        new("get_tenka_sanken_store.php", () => GameSession.InLobby(Prepared.Veteran, GameSession.WakeKatanas).OpenKatanas(), _ => { },
            game => game.Tap("Materials"))
        {
            After = game => Assert.False(game.CanTap("SummonMaterials"), "The materials' summon is offered at no price, for a store refused."),
            Again = game =>
            {
                if (!game.CanTap("Materials"))
                {
                    game.OpenKatanas();
                }

                game.Tap("Materials");
            },
        },
        new("get_battle_pass.php", Veteran, _ => { }, game => game.Tap("BattlePass"))
        {
            After = game => Assert.False(
                game.World.FindAll<BattlePassController>().Any(page => page.IsShown), "The battle pass stands blank for a reading refused."),
            Again = game =>
            {
                game.Tap("NewMissionsController > Back");
                game.Tap("BattlePass");
            },
        },
        new("get_gem_dungeon_list.php", () =>
        {
            var game = Veteran();
            game.RestartInLobby(TimeSpan.FromDays(2));
            return game;
        }, game => game.Tap("NewLobbyScreen > Play"), game => game.Tap("PlayScreenController > Gems"))
        {
            Repeats = true,
        },
        new("get_workers_mission.php", Veteran, game => game.Tap("Footer > Demons"), game => game.Tap("Oni_Tab_Contracts"))
        {
            Again = game => AnotherTabAndBack(game, "Oni_Tab_List", "Oni_Tab_Contracts"),
        },
        new("get_act_hard_list.php", Veteran, game => game.Tap("Play"), game => game.Tap("HardCampaign"))
        { Repeats = true },
        new("get_chapter_hard_list.php", Veteran, game => game.OpenHardActs(), game => game.Tap("HardAct1"))
        { Repeats = true },
        new("get_dungeon_hard.php", Veteran, game =>
        {
            game.OpenHardAct(1);
            game.Tap("HardDungeon1");
        }, game => game.Tap("EnterDungeonScreenHard > Fight"))
        { Repeats = true },
        new("get_banshee_tower.php", () => AtTheTower(fights: 0), game => game.Tap("Play"), game => game.Tap("BansheeTower"))
        {
            After = game => Assert.True(game.Sees("BansheeEnter") || !TowerShown(game), "The tower stands blank for a reading refused."),
            Repeats = true,
        },
        new("get_banshee_tower.php", () => AtTheTower(fights: 1), game =>
        {
            game.Tap("Play");
            game.Tap("BansheeTower");
            game.Tap("BansheeReset");
        }, game => game.Tap("ConfirmBansheeReset"))
        {
            // The question reads the tower again before the reset goes out, and that reading is not the one refused.
            Marker = "reset=1",
            After = game => Assert.True(game.Sees("Banshee_Already") || !TowerShown(game), "The tower stands blank for a reset refused."),
            Again = game =>
            {
                game.Tap("BansheeReset");
                game.Tap("ConfirmBansheeReset");
            },
        },
        new("get_clan_list.php", Veteran, game =>
        {
            game.Tap("GuildBox");
            game.Tap("Guild_Find");
            game.Type("iron");
        }, game => game.Tap("Guild_Search")));

    private static bool TowerShown(GameSession game) => game.World.FindAll<BansheeTower>().Any(tower => tower.IsShown);

    /// <summary>A veteran at the banshee tower's opening hour, with so many of the day's climbs made.</summary>
    private static GameSession AtTheTower(int fights)
    {
        var game = BansheeTowerJourneys.AtNoon(account => account.Get<Server.Banshee.BansheeDay>().Fights = fights);
        game.Backend.Clock.Advance(ToEvening);
        return game;
    }

    private static GameSession Veteran() => GameSession.InLobby(Prepared.Veteran, account => account.WinThrough(PastActEleven));

    private static void AnotherTabAndBack(GameSession game, string other, string tab)
    {
        game.Tap(other);
        game.Wait(1);
        game.Tap(tab);
    }
}
