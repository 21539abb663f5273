using Quellmark.Server.Leagues;
using Quellmark.Server.Pace;

namespace Quellmark.Game.Tests.Combat;

/// <summary>
/// The server times a dojo win by the heaviest blow that the samurai it keeps can land: in the arena no blow hurts the
/// rival more than four of the samurai's own downward slashes, and those slashes, drawn in his favour over and over on a
/// stunned rival of the element his demon beats, never outweigh the server's blow for his kit.
/// </summary>
public class DuelBlowTests
{
    private const int Draws = 500;

    /// <summary>The new samurai's own demon, a demon that improves the stun, and one whose passive grows the combo's elements.</summary>
    private const int OwnDemon = 6, StunImprover = 109, ElementRaiser = 213;

    public static TheoryData<string, int, FullCounterType> Kits => new()
    {
        { "his own", OwnDemon, FullCounterType.Counterattack },
        { "improved stun", StunImprover, FullCounterType.Stun },
        { "growing elements", ElementRaiser, FullCounterType.Counterattack },
        { "extra attack", OwnDemon, FullCounterType.ExtraAttack },
    };

    [Theory]
    [MemberData(nameof(Kits))]
    public void No_blow_of_the_new_samurai_in_the_arena_outweighs_the_servers_for_his_kit(
        string kit, int demon, FullCounterType counter)
    {
        using var duel = Duel.Start(new DuelSetup
        {
            Enemy = null,
            PlayerNumbers = null,
            Oni = demon,
            Counter = counter,
            OnServer = account => WithCounter(account, counter),
        }.In(DungeonType.Arena).With(MeetRival));
        duel.Backend.DropsRequest = _ => true;
        duel.WaitUntil(() => duel.Fight.InitCombatArena);
        var rival = Assert.IsType<PVPBot>(duel.Fight._currentEnemy);
        rival._AS.ActiveState("Stun", 30, false);
        duel.Tick();
        Assert.True(rival._AS.Stuned);
        Assert.Equal(counter == FullCounterType.Stun, duel.Player.Stats.CSFC.ImprovedStun);

        var samurai = duel.Player.Stats;
        if (counter == FullCounterType.ExtraAttack)
        {
            // The extra attack's counter has landed: his strength stands raised for a while.
            samurai.CSFC.InitExtraSTR(samurai);
        }

        var heaviest = Enumerable.Range(0, Draws)
            .Max(_ => 4 * rival.Stats._DOWN * (samurai.formulaDamagePhysical(0) + samurai.ElementalAttackDamage()));
        var bound = duel.Account.Read(account =>
            DojoDuel.HeaviestBlow(Strikers.Of(account, LeagueTable.Shared.Division(LeagueBook.DivisionOf(account)).Perks.Dojo)));
        Assert.True(heaviest <= bound, $"{kit}: a blow of {heaviest:0} against the server's {bound:0}");
    }

    /// <summary>Puts the kit's full counter on the worn katana, as the server keeps it.</summary>
    private static void WithCounter(Server.Account account, FullCounterType counter)
    {
        var inventory = account.Get<Server.Inventory>();
        var katana = inventory.Pieces.FindIndex(piece => piece.IsWeapon && inventory.IsWorn(piece));
        inventory.Pieces[katana] = inventory.Pieces[katana] with { Counter = (int)counter };
    }

    private static void MeetRival(DataManager data)
    {
        data.FinishDojoNPC = false;
        var stats = new CharacterStats();
        stats.FillStatsBot(new UserBotRivalsModel
        {
            level = 30,
            total_strength = 100,
            total_child_strength = 100,
            total_defense = 100,
            total_child_defense = 100,
            total_vitality = 1_000_000,
            total_child_vitality = 1_000_000,
        });
        data.PlayerPVPStats = stats;
        data.EquipmentPVPPlayer = [.. Enumerable.Range(0, 6).Select(_ => new Element())];
        data.VIPBot = new VipModel { id = 1 };
    }
}
