namespace Quellmark.Game.Modes;

/// <summary>Turns the week's affixes into effects on the two fighters of a rift level.</summary>
public sealed class PerksController
{
    public List<CurrentRiftAffixesModel> _list_affixes = [];

    /// <summary>Takes the level's affixes and applies those that act once, as the fight starts, in their order.</summary>
    public void InitPerksRift()
    {
        _list_affixes = DataManager.instance._actual_level_rift._list_affixes;
        Apply(PerkMoment.Start);
    }

    public void InvokeEnemyPerks() => Apply(PerkMoment.EnemyAppears);

    public void DeatEnemyPerks() => Apply(PerkMoment.EnemyDies);

    public void SetPerk(int type)
    {
        if (RiftPerks.Table.TryGetValue((PerkType)type, out var perk))
        {
            perk.Apply(new PerkFighters(Sides.Player, Sides.Enemy));
        }
    }

    private void Apply(PerkMoment moment)
    {
        foreach (var affix in _list_affixes.Where(affix => RiftPerks.MomentOf(affix.id) == moment))
        {
            SetPerk((int)affix.id);
        }
    }
}
