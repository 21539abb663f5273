/*
 * Works out how much of the dungeon's reward is stolen, and the damage that an improved steal
 * adds. Both rewards go through Stolen, and both caps come from ExtraStealCap, so mons and essence
 * follow the same rules. The two damage methods answer 0 unless the steal is improved, and scale
 * with the katanas' average level and the elemental multiplier.
 */
namespace Quellmark.Game.Combat;

// Steal: takes part of the dungeon's reward; improved, it also strikes harder the more its owner has farmed.
public sealed partial class CharacterStatsFullCounter
{
    public bool ImprovedSteal { get; set; }

    private float KatanaGrowth => StealBlows.Growth(KatanaLevel);

    private float ExtraStealCap => ImprovedSteal && OniLevel > 3 ? RunPay.ImprovedStealCap : RunPay.StealCap;

    /// <summary>
    /// Without a dungeon model the reward counts as 0, and so does the theft.
    /// </summary>
    public int GetMonsSteal(CharacterStats stats) => Stolen(stats, (float)(Database.instance.dungeonModel?.reward_mon ?? 0));

    public int GetEsseSteal(CharacterStats stats) => Stolen(stats, (float)(Database.instance.dungeonModel?.reward_essence ?? 0));

    public float GetExtraImprovedStealMons() => ExtraStealCap;

    public float GetExtraImprovedStealEssence() => ExtraStealCap;

    public float GetBaseDamageMISteal(CharacterStats stats) => ImprovedSteal ? StealBlows.BaseDamage * KatanaGrowth * stats.GetMulElemental() : 0;

    public float GetDamageByRankingMons(CharacterStats stats)
    {
        if (!ImprovedSteal)
        {
            return 0;
        }

        var farmed = DataManager.instance.loginModel.division_mons_farmed;
        // In the demon boss fight both flags can hold together, from oni level 5.
        var first = FightMode.Current is not (DungeonType.Cursed or DungeonType.Arena) && OniLevel > 2;
        var next = FightMode.Is(DungeonType.DemonBoss) && OniLevel > 4;
        return (float)StealBlows.FarmedDamage(farmed, first, next) * KatanaGrowth * stats.GetMulElemental() * StealBlows.FarmedFactor;
    }

    private int Stolen(CharacterStats stats, float reward)
    {
        // A reward of 1010 with an EFC of 2 and an improved steal at oni level 4 gives 1010 * 1.4
        // * 0.045 = 63.63, cut down to 63.
        var improved = !ImprovedSteal ? 1 : OniLevel switch { 2 or 3 => 1.2f, 4 or 5 => 1.4f, _ => 1 };
        return (int)(reward * improved * (0.03f + (0.0075f * Efc(stats))));
    }
}
