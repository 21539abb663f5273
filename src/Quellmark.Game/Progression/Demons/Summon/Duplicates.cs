namespace Quellmark.Game.Progression;

/// <summary>What a summoned demon turns out to be for the player.</summary>
public enum SummonOutcome
{
    NewDemon,
    UltimateUp,
    BlackEssence,
}

public static class Duplicates
{
    /// <summary>Counts one more of a demon on its copy from before the pull, so that its next card is a duplicate.</summary>
    public static SummonOutcome Count(OniModel copy)
    {
        if (!copy.IsOwned)
        {
            (copy.oni_level, copy.ulti_level) = (1, 1);
            return SummonOutcome.NewDemon;
        }

        if (copy.ulti_level >= (copy.id_oni_rarity == DemonRarity.SixStars ? 5 : 4))
        {
            return SummonOutcome.BlackEssence;
        }

        copy.ulti_level++;
        return SummonOutcome.UltimateUp;
    }
}
