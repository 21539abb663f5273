namespace Quellmark.Game.Progression;

/// <summary>What one fragment bar counts: the fragments held, as whole gems and a remainder, and those pending.</summary>
public sealed class FragmentCount
{
    public int TotalFragment { get; private set; }

    public int UpFragments { get; private set; }

    public int ActualFragment => TotalFragment % RarityTiers.FragmentsPerForgeGem;

    public int QuantityGems => TotalFragment / RarityTiers.FragmentsPerForgeGem;

    /// <summary>The remainder with the pending fragments; from 100 on, the bar is full.</summary>
    public int Sum => ActualFragment + UpFragments;

    public bool FilledExtra => Sum >= RarityTiers.FragmentsPerForgeGem;

    public void SetInit(int quantityFragments) => (TotalFragment, UpFragments) = (quantityFragments, 0);

    /// <summary>A piece that would give no fragment is counted as one, as the server grants it.</summary>
    public void Add(int number) => UpFragments += Math.Max(number, 1);

    public void Rest(int number) => UpFragments = Math.Max(0, UpFragments - Math.Max(number, 1));

    /// <summary>Commits the pending fragments; true when they complete a gem.</summary>
    public bool Commit()
    {
        var gem = FilledExtra;
        (TotalFragment, UpFragments) = (TotalFragment + UpFragments, 0);
        return gem;
    }
}
