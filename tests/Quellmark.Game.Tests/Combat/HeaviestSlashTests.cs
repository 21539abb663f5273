using Quellmark.Server;
using Quellmark.Server.Pace;

namespace Quellmark.Game.Tests.Combat;

/// <summary>
/// The server bounds a fight by the heaviest slash of the samurai as it keeps him: the game's own slash, every roll in his
/// favour, takes no more of a foe than that slash, and its critical no more than the heaviest blow, whatever he owns and
/// whatever the foe's element and stun.
/// </summary>
public class HeaviestSlashTests
{
    /// <summary>The new samurai's own demon, of water, whose passive adds nothing to a slash.</summary>
    private const int WaterDemon = 6;

    /// <summary>A demon of the earth whose passive improves the stun.</summary>
    private const int StunDemon = 109;

    /// <summary>The new samurai's own set, whose weapon a stunning one is forged of.</summary>
    private const int FirstSet = 10;

    /// <summary>The guild that stands first in the last raid's hall of fame.</summary>
    private const int FirstGuild = 7;

    private const int Slashes = 6;

    private const float Stunned = 100;

    /// <summary>
    /// Each build against a foe that its demon's element beats, and one that it does not, stunned for the length of the
    /// trial; and in the guild that won the last raid.
    /// </summary>
    public static TheoryData<string, int, ElementalType, bool, bool> Builds => new()
    {
        { "a new samurai at his demon's weakness", WaterDemon, ElementalType.Fire, false, false },
        { "a new samurai at no weakness", WaterDemon, ElementalType.Wind, false, false },
        { "a new samurai of the first guild, at his demon's weakness", WaterDemon, ElementalType.Fire, false, true },
        { "the stun improved, at his demon's weakness", StunDemon, ElementalType.Wind, true, false },
        { "the stun improved, at no weakness", StunDemon, ElementalType.Water, true, false },
    };

    [Theory]
    [MemberData(nameof(Builds))]
    public void No_slash_takes_more_of_a_foe_than_the_heaviest_that_the_server_counts(string build, int demon, ElementalType foe, bool stuns, bool famed)
    {
        var setup = new DuelSetup
        {
            Oni = demon,
            Counter = stuns ? FullCounterType.Stun : FullCounterType.Counterattack,
            PlayerNumbers = null,
            EnemyNumbers = new(Strength: 100, Defense: 100, Life: 50_000_000),
            BeforeScene = data =>
            {
                if (famed)
                {
                    data.loginModel.user_clan.id = FirstGuild;
                    data.loginModel.clan_last_raid_boss_hall_of_fame_list = [new() { id_clan = FirstGuild, pos = 1 }];
                }
            },
            OnServer = account =>
            {
                if (stuns)
                {
                    var weapon = new PieceOrder { Base = PieceBase.Of(FirstSet, PieceSlot.Weapon), Tier = 2, Counter = StunBlows.StunCounter };
                    account.Grant(new Reward { Piece = weapon });
                }
            },
        };
        using var duel = Duel.Start(setup);
        duel.PacifyEnemy();
        var (player, enemy) = (duel.Player.Stats, duel.Enemy.Stats);
        enemy.EleType = foe;
        duel.Enemy._AS.ActiveState("Stun", Stunned, false);
        duel.Tick();
        Assert.Equal((stuns, true), (player.CSFC.ImprovedStun, duel.Enemy._AS.Stuned));

        var striker = duel.Account.Read(account => Strikers.InFight(account));
        var fight = new PacedFight(0, [], FoeElements: [(int)foe]);
        var slash = FightPace.HeaviestSlash(striker, enemy.getDEFGameplay(), fight);
        var blow = FightPace.HeaviestBlow(striker, enemy.getDEFGameplay(), fight);
        var (plain, critical) = (Heaviest(duel, critRate: 0), Heaviest(duel, critRate: 1));

        Assert.True(plain > 0 && critical > plain, $"{build}: slashes took {plain} and {critical}");
        Assert.True(plain <= slash, $"{build}: a slash took {plain}, the server counts {slash:F1}");
        Assert.True(critical <= blow, $"{build}: a critical took {critical}, the server counts {blow:F1}");
    }

    /// <summary>The most that one of a few downward slashes took, every one of them critical or none.</summary>
    private static float Heaviest(Duel duel, double critRate)
    {
        duel.Player.Stats._CRTPer = critRate;
        var most = 0f;
        for (var slash = 0; slash < Slashes; slash++)
        {
            var before = duel.EnemyLife;
            duel.Slash(SlashType.Down);
            most = Math.Max(most, before - duel.EnemyLife);
        }

        return most;
    }
}
