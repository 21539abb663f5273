using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Demons;

public sealed record DemonEquipped(int Demon);

/// <summary>Essence was poured into a demon, which gained so many levels (perhaps none) and is now at that one.</summary>
public sealed record DemonImproved(int Demon, int Level, int LevelsGained);

/// <summary>Improving and equipping the demons that a player owns.</summary>
public static class DemonCare
{
    [Endpoint("improve_oni")]
    private static ImproveOniModel Improve(Account account, int id_oni, int level_desired, double current_experience_desired)
    {
        var (demon, table) = (account.Get<DemonRoster>().Demon(id_oni), AltarTable.Of(account));
        var cap = account.World.Demons.RarityOf(account.World.Demons.Demon(id_oni)).MaxLevel;
        Refusal.UnlessWithin(level_desired, demon.Level, cap, "level");
        Refusal.UnlessWithin(current_experience_desired, 0, level_desired == cap ? 0 : table.PriceOf(level_desired + 1) - 1, "experience");

        var (gained, experience) = (level_desired - demon.Level, (long)current_experience_desired);
        account.Spend(Goods.BlackEssence, Enumerable.Range(demon.Level + 1, gained).Sum(table.PriceOf) + experience - demon.Experience);
        (demon.Level, demon.Experience) = (level_desired, experience);
        account.Announce(new DemonImproved(id_oni, level_desired, gained));
        return new ImproveOniModel { oni = account.DemonRowOf(id_oni) };
    }

    [Endpoint("equip_oni")]
    private static EquipOniModel Equip(Account account, int id_oni, int type)
    {
        Refusal.UnlessWellFormed(type is EquipOniModel.NormalSet or EquipOniModel.DojoSet, "no such set");
        var (roster, outfit) = (account.Get<DemonRoster>(), account.Get<Armory.DojoOutfit>());
        Refusal.Unless(id_oni == EquipOniModel.NoDemon || roster.Owned.ContainsKey(id_oni), ServerReasons.Holdings.NotYourDemon);
        if (type == EquipOniModel.DojoSet)
        {
            outfit.Demon = Math.Max(id_oni, 0);
        }
        else
        {
            roster.Equipped = Math.Max(id_oni, 0);
            if (id_oni != EquipOniModel.NoDemon)
            {
                account.Get<Tutorials>().Pending.Remove((int)DueTutorial.FirstEquip);
                account.Announce(new DemonEquipped(id_oni));
            }
        }

        // Both places are told whichever one changed: the game wears what the reply names, and a dojo demon left out of
        // the normal set's answer was taken off the dojo's set on the device.
        return new EquipOniModel { oni_equipped = account.DemonRowOf(roster.Equipped), dojo_oni_equipped = account.DemonRowOf(outfit.Demon) };
    }
}
