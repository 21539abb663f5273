using Quellmark.Server.Armory;
using Quellmark.Server.Dojo;
using Quellmark.Server.Katanas;
using Quellmark.Server.Leagues;

namespace Quellmark.Server.Pace;

/// <summary>The samurai as the server keeps him, at his strongest: what every bound on a fight's pace reads of him.</summary>
public static class Strikers
{
    /// <summary>A demon's lack of any passive.</summary>
    private const int NoPassive = 0;

    /// <summary>
    /// The full counters that strike once, through the dojo's cap on a blow, and leave nothing going after it: the
    /// counterattack, the counterattack of life and the ultra block.
    /// </summary>
    private static readonly int[] OneStrokeCounters = [1, 2, 3];

    /// <summary>The steal's blow before its element, which the fight's bound weighs as it weighs a slash's.</summary>
    private const double NoElementYet = 1;

    /// <summary>
    /// His main outfit, the given dojo damage of his league, and the strongest demon he owns, since the server does not
    /// see which one he took in. His kit is read the same way, at its most: the stun can be improved when a weapon of either
    /// outfit carries the stun and any demon he owns has the passive; his strength is raised by all that a weapon of either
    /// outfit, the demons he owns and his katanas can raise it (<see cref="StrengthRaises.Most"/>), where the duel once took
    /// every samurai's at the improved stun's 2.5; and his kit adds to his blows unless the katanas are
    /// asleep, no demon he owns has a secondary passive, and each katana he wears in either outfit strikes its counter
    /// once. Such a kit neither raises his elemental attack nor deals anything past the cap on a blow.
    /// </summary>
    public static DuelStriker Of(Account account, double dojoDamagePercent = 0)
    {
        var inventory = account.Get<Inventory>();
        var worn = inventory.Pieces.Where(inventory.IsWorn).ToList();
        var build = DojoDuel.BuildOf(HeroPowers.BuildOf(account, worn));
        var owned = account.Get<DemonRoster>().Owned.Keys.ToList();
        var elemental = owned.Select(account.DemonRowOf)
            .Select(demon => Math.Floor(demon.base_elemental_damage + (demon.slope_elemental_damage * demon.oni_level)))
            .DefaultIfEmpty(0).Max();
        var passives = owned.Select(demon => account.World.Demons.Demon(demon).Passive).ToHashSet();
        var counters = worn.Concat(DojoBuilds.Worn(account)).Where(piece => piece.IsWeapon).Select(piece => piece.Counter).ToList();
        var stuns = counters.Contains(StunBlows.StunCounter) && passives.Contains(StunBlows.ImprovingPassive);
        var awakens = KatanaGate.IsOpen(account);
        var adds = awakens || passives.Any(passive => passive != NoPassive) || !counters.All(OneStrokeCounters.Contains);
        var raise = StrengthRaises.Most(counters.Contains(StrengthRaises.ExtraAttackCounter), awakens, passives);
        return new DuelStriker(
            build.Strength, raise, dojoDamagePercent, build.ElementalMultiplier, elemental, stuns, adds, DragonKiss.AmongCounters(counters));
    }

    /// <summary>
    /// His build as <see cref="Of"/> reads it, and what a fight outside the dojo may draw on besides, over everything he owns
    /// rather than what he wears, since he may change either between a run's start and its report: the improved stun where
    /// some weapon of his stuns and some demon of his improves it, the elements of all his demons, whether his katanas
    /// have woken, the most that his weapons of the extra attack, his demons' passives and his katanas' awakening raise
    /// his strength, and the blow of his improved steal (<see cref="StealBlow"/>), at the bands of the mons farmed that
    /// count against a demon boss where <paramref name="demonBoss"/>, whether his blows grow through the fight with the
    /// divine thunder (<see cref="Thunders"/>), and whether some weapon of his gives the kiss of the dragon.
    /// </summary>
    public static FightStriker InFight(Account account, bool demonBoss = false)
    {
        var demons = Demons(account);
        var weapons = account.Get<Inventory>().Pieces.Where(piece => piece.IsWeapon).ToList();
        var stuns = weapons.Any(piece => piece.Counter == StunBlows.StunCounter);
        var improves = demons.Any(demon => demon.id_secondary_passive == StunBlows.ImprovingPassive);
        int[] elements = [.. demons.Select(demon => demon.id_oni_elemental_type).Distinct()];
        var awakens = KatanaGate.IsOpen(account);
        var raise = StrengthRaises.Most(
            weapons.Any(piece => piece.Counter == StrengthRaises.ExtraAttackCounter), awakens,
            demons.Select(demon => demon.id_secondary_passive));
        return new FightStriker(
            Of(account), stuns && improves, elements, awakens, raise, StealBlow(account, weapons, demons, demonBoss), Thunders(demons),
            DragonKiss.AmongCounters(weapons.Select(piece => piece.Counter)));
    }

    /// <summary>
    /// Whether some demon of his has the divine thunder at the step from which his every hit strikes harder: at the level
    /// that reaches it or above, which the game would read as a lower step, so that no such demon of his is missed.
    /// </summary>
    private static bool Thunders(List<OniModel> demons) =>
        demons.Any(demon => demon.id_secondary_passive == ThunderBlows.Passive && demon.oni_level >= ThunderBlows.GrowingStepLevel);

    /// <summary>
    /// The blow of his improved steal, where some weapon of his steals and some demon of his improves it: at the level of his
    /// highest weapon, which no average of those he wears passes, and the mons farmed in his
    /// division's week as every reply tells the game. The first band is counted in every mode, the cursed dungeons' too,
    /// where the game leaves it out, and every demon's passive at the step that counts the most.
    /// </summary>
    private static double StealBlow(Account account, List<Piece> weapons, List<OniModel> demons, bool demonBoss)
    {
        var steals = weapons.Where(piece => piece.Counter == StealBlows.StealCounter).ToList();
        if (steals.Count == 0 || !demons.Any(demon => StealBlows.ImprovingPassives.Contains(demon.id_secondary_passive)))
        {
            return 0;
        }

        var level = weapons.Max(piece => piece.Level);
        var farmed = account.Get<LeagueBook>().Mons;
        return StealBlows.Damage(farmed, level, NoElementYet, firstBand: true, demonBossBands: demonBoss);
    }

    /// <summary>
    /// The same samurai with what a mode gives him of its own boosting his strength by that percent from the fight's start,
    /// which raises every slash of his as his strength does (<see cref="StrengthRaises.Boost"/>).
    /// </summary>
    public static FightStriker Boosted(Account account, in FightStriker striker, double percent)
    {
        var boost = StrengthRaises.Boost(percent, Demons(account).Select(demon => demon.id_secondary_passive));
        var strength = Math.Min(Math.Ceiling(striker.Build.Strength * boost), int.MaxValue);
        return striker with { Build = striker.Build with { Strength = (int)strength } };
    }

    private static List<OniModel> Demons(Account account) => [.. account.Get<DemonRoster>().Owned.Keys.Select(account.DemonRowOf)];
}
