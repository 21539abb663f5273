namespace Quellmark.Game.Modes;

/// <summary>The ten blessings that an empty room of the rift offers, three at a time, and what each does when chosen.</summary>
public static class RiftBuffs
{
    public const int Count = 10, Offered = 3;

    /// <summary>The text of each blessing, by number.</summary>
    public static string KeyOf(int buff) => buff is >= 0 and < Count ? $"Rift_Buff_Text{buff + 1}" : "";

    private static readonly string[] Icons =
    [
        "kit/potion", "buffs/corruption", "buffs/attack-up", "buffs/defense-up", "buffs/stone-skin",
        "buffs/attack-up", "buffs/defense-up", "buffs/element-up", "buffs/straw-doll", "buffs/regen",
    ];

    public static string IconOf(int buff) => Icons[Math.Clamp(buff, 0, Count - 1)];

    /// <summary>Three different blessings, drawn one after another from 0 to 9 with the roll given.</summary>
    public static List<int> Draw(Func<int> roll)
    {
        var offer = new List<int>();
        while (offer.Count < Offered)
        {
            var drawn = roll();
            if (!offer.Contains(drawn))
            {
                offer.Add(drawn);
            }
        }

        return offer;
    }

    public static readonly IReadOnlyList<Action<Character>> Table =
    [
        player =>
        {
            player.Stats.Cure(0.75f);
            player.ExecuteParticle("Potion");
        },
        player => player._AS.CorruptedBlessing(true, false, 60, 6),
        player => player._AS.AttackUp(true, false, 45, 0, 20),
        player => player._AS.DefenseUp(true, false, 45, 0, 20),
        player =>
        {
            player.Stats.ApplyBoost(BoostStat.Strength, 3);
            player.Stats.ApplyBoost(BoostStat.Defense, 3);
        },
        player => player.Stats.ApplyBoost(BoostStat.Strength, 6),
        player => player.Stats.ApplyBoost(BoostStat.Defense, 6),
        player => player.Stats.ApplyBoost(BoostStat.Dexterity, 12),
        player => player._AS.AutoLife(10, true, true, 0, 0),
        player => player._AS.Regen(0.01f, true, false, 40, 1),
    ];
}
