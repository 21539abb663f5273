using Quellmark.Server.DemonBoss;

namespace Quellmark.Journeys.Modes;

/// <summary>The demon flag between real players: the last season's best hunter flies it, and his guild with him.</summary>
public sealed class DemonFlagJourneys
{
    /// <summary>
    /// A hunter who dealt the most damage of a season, his guild-mate and a player of no guild, each in a game of his own:
    /// once the season has ended, the hunter's samurai in the armoury flies the winner's flag, the guild-mate's the guild's,
    /// and the other player's none, as the hall of fame names the hunter its champion.
    /// </summary>
    [Journey("demon-flag-two-players")]
    public void The_last_seasons_best_hunter_flies_the_winners_flag_and_his_guild_its_own()
    {
        using var finder = DemonBossJourneys.Finder();
        using var mate = DemonBossJourneys.MateOf(finder);
        using var stranger = GameSession.Beside(finder, "third-device", Prepared.Veteran);
        DemonBossJourneys.FoundAndShared(finder.Account);
        finder.Backend.Clock.Advance(TimeSpan.FromDays(DemonBossTable.Shared.Season.Days));

        finder.World.Activate();
        finder.RestartInLobby();
        Flies(finder, DemonFlagType.FlagWinner);
        mate.World.Activate();
        mate.RestartInLobby();
        Flies(mate, DemonFlagType.FlagGuild);
        stranger.World.Activate();
        stranger.RestartInLobby();
        Flies(stranger, DemonFlagType.None);
    }

    /// <summary>The samurai in the armoury, where he stands as he fights, flies that flag alone.</summary>
    private static void Flies(GameSession game, DemonFlagType flag)
    {
        game.Tap("Armory");
        game.Wait(1);
        game.Shot($"armoury-{flag}");
        var flown = game.World.ActiveObjects.Where(made => made.Get<Sprite>() is not null)
            .Select(made => made.Name).Where(name => name is nameof(DemonFlagType.FlagWinner) or nameof(DemonFlagType.FlagGuild)).ToList();
        Assert.Equal(flag == DemonFlagType.None ? [] : [flag.ToString()], flown);
    }
}
