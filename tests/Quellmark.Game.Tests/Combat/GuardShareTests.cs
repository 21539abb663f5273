using Quellmark.Server;
using Quellmark.Server.Pace;

namespace Quellmark.Game.Tests.Combat;

/// <summary>
/// The server bounds the share of a slash that a foe takes by the game's own curve at the samurai's strength raised by all
/// that he owns can raise it: the game's own share, with every raise of his strength that his kit gives on at once, is
/// never more, whatever the foe's defence against his strength.
/// </summary>
public class GuardShareTests
{
    /// <summary>The new samurai's own demon, of water, whose passive raises nothing.</summary>
    private const int WaterDemon = 6;

    /// <summary>A demon whose passive improves the extra attack and every raise of strength.</summary>
    private const int FieryDemon = 287;

    /// <summary>A demon whose passive raises strength from the fight's start.</summary>
    private const int ThunderDemon = 1001;

    /// <summary>The levels at which the five-step demons' passives, and the six-step ones', reach their last step.</summary>
    private const int FifthStep = 60, SixthStep = 70;

    /// <summary>The new samurai's own set, whose weapon one of the extra attack is forged of.</summary>
    private const int FirstSet = 10;

    /// <summary>Where the katanas have woken.</summary>
    private const int WokenLevel = 40, WokenAct = 10;

    /// <summary>
    /// The foe's defence against the samurai's strength as the server keeps it, from an armoured foe through each ramp to a
    /// broken guard.
    /// </summary>
    private static readonly double[] Ratios = [0.3, 0.45, 0.55, 0.6, 0.64, 0.68, 0.72, 0.75, 0.9, 1.2, 1.3, 1.45, 1.5, 1.6, 1.7, 2.2];

    /// <summary>
    /// Each kit: a demon at its passive's last step, whether a weapon of the extra attack is his, and whether his katanas
    /// have woken.
    /// </summary>
    public static TheoryData<string, int, int, bool, bool> Kits => new()
    {
        { "a new samurai as he is", WaterDemon, 1, false, false },
        { "the extra attack, improved, and the awakening", FieryDemon, FifthStep, true, true },
        { "the extra attack, a demon's raise and the awakening", ThunderDemon, SixthStep, true, true },
    };

    [Theory]
    [MemberData(nameof(Kits))]
    public void No_foe_takes_more_of_a_raised_slash_than_the_server_counts(
        string kit, int demon, int level, bool extraAttack, bool woken)
    {
        var setup = new DuelSetup
        {
            Oni = demon,
            Counter = extraAttack ? FullCounterType.ExtraAttack : FullCounterType.Counterattack,
            PlayerNumbers = null,
            EnemyNumbers = new(Strength: 100, Defense: 100, Life: 50_000_000),
            OnServer = account =>
            {
                account.Get<DemonRoster>().Owned[demon].Level = level;
                if (extraAttack)
                {
                    var order = new PieceOrder { Base = PieceBase.Of(FirstSet, PieceSlot.Weapon), Tier = 2, Counter = StrengthRaises.ExtraAttackCounter };
                    account.Grant(new Reward { Piece = order });
                }

                if (woken)
                {
                    account.Reach(WokenLevel, WokenAct);
                }
            },
        };
        using var duel = Duel.Start(setup);
        duel.PacifyEnemy();
        var striker = duel.Account.Read(account => Strikers.InFight(account));
        Assert.Equal(woken, striker.Awakens);
        RaiseEverything(duel.Player, extraAttack, woken);
        var raised = duel.Player.Stats.GetSTRGameplay() / (double)striker.Build.Strength;
        Assert.True(demon == WaterDemon ? raised <= 1 : raised > 1.5, $"{kit}: his strength rose {raised:F3} times");
        Assert.True(raised <= striker.StrengthRaise, $"{kit}: his strength rose {raised:F3} times, the server counts {striker.StrengthRaise:F3}");

        foreach (var ratio in Ratios)
        {
            var enemy = duel.Enemy.Stats;
            (enemy._DEFB, enemy._DEFPlus) = ((int)(striker.Build.Strength / ratio), 0);
            var taken = duel.Enemy.CalculateDamageReceived(1);
            var counted = FightPace.Share(striker, enemy.getDEFGameplay());
            Assert.True(taken <= counted, $"{kit} at {ratio}: a foe took {taken:F4} of a slash, the server counts {counted:F4}");
        }
    }

    /// <summary>Every raise of his strength that his kit gives, on at once: the extra attack's and the awakening's.</summary>
    private static void RaiseEverything(Player player, bool extraAttack, bool woken)
    {
        if (extraAttack)
        {
            player.Stats.CSFC.InitExtraSTR(player.Stats);
        }

        if (woken)
        {
            player.Stats.ApplyBoost(BoostStat.Strength, StrengthRaises.AwakenedPercent);
        }
    }
}
