namespace Quellmark.Server;

/// <summary>The one way to give a player anything.</summary>
public static class Rewards
{
    /// <summary>
    /// Gives the reward and notes it in <see cref="Account.Granted"/>. What was earned is never turned away by a full
    /// inventory or a full energy bar; a shop checks <see cref="Inventory.FreeSlots"/> before it sells.
    /// </summary>
    public static void Grant(this Account account, Reward reward)
    {
        GrantGoods(account, reward);
        account.AddEnergy(reward.Energy);
        account.AddExperience(reward.Experience);
        if (reward.Piece is { } order)
        {
            account.Grant(order.Roll(account.NewId(), account.Random));
        }

        if (reward.Gem != 0)
        {
            GrantGem(account, reward.Gem);
        }

        if (reward.Demon != 0)
        {
            GrantDemon(account, account.World.Demons.Demon(reward.Demon));
        }

        if (reward.Frame != 0)
        {
            account.Get<Profile>().Frames.Add(reward.Frame);
        }

        if (reward.Portrait != 0)
        {
            account.Get<Profile>().Portraits.Add(reward.Portrait);
        }
    }

    /// <summary>A sale is refused where what it grants would not all be kept: raid omamoris past their cap are lost.</summary>
    public static void RequireRoomFor(this Account account, Reward reward) =>
        Refusal.Unless(
            Protocol.Rules.RaidOmamoriPurse.Fits(account.Count(Goods.RaidOmamori), reward.RaidOmamoris, Raid.RaidTable.Shared.Rules.MaxOmamoris),
            Protocol.Rules.RaidOmamoriPurse.Full);

    private static void GrantGoods(Account account, Reward reward)
    {
        Add(Goods.Mons, reward.Mons);
        Add(Goods.Magatamas, reward.Magatamas);
        Add(Goods.Essence, reward.Essence);
        Add(Goods.BlackEssence, reward.BlackEssence);
        Add(Goods.Omamoris, reward.Omamoris);
        Add(Goods.RaidOmamori, Protocol.Rules.RaidOmamoriPurse.Kept(account.Count(Goods.RaidOmamori), reward.RaidOmamoris, Raid.RaidTable.Shared.Rules.MaxOmamoris));
        AddLot(Goods.Potion, reward.Potions);
        AddLot(Goods.Fragments, reward.Fragments);
        AddLot(Goods.SayaCoin, reward.SayaCoins);
        AddLot(Goods.AltarTicket, reward.AltarTickets);
        AddLot(Goods.EssenceItem, reward.EssenceItems);
        AddLot(Goods.Dye, reward.Dyes);
        Add(Goods.KatanaImproveCoin, reward.KatanaCoins);
        Add(Goods.KatanaGachaCoin, reward.KatanaGachaCoins);
        Array.ForEach(reward.KatanaMaterials, lot => AddLot(Goods.KatanaMaterial, lot));

        void AddLot(Goods goods, Lot? lot) => Add(goods, lot?.Count ?? 0, lot?.Kind ?? 0);

        void Add(Goods goods, long amount, int kind = 0)
        {
            Refusal.UnlessWellFormed(amount >= 0, "negative amount");
            account.Get<Purse>().Change(goods, kind, amount);
        }
    }

    /// <summary>Gives a piece that has been rolled already, such as one from a shop's shelf.</summary>
    public static void Grant(this Account account, Piece piece)
    {
        account.Get<Inventory>().Pieces.Add(piece);
        account.Granted.Pieces.Add(piece);
        account.Announce(new PieceGained(piece));
    }

    private static void GrantGem(Account account, int type)
    {
        Refusal.UnlessWithin(type, 1, EquipmentStats.Count, "gem type");
        var gem = new OwnedGem { Id = account.NewId(), Type = type };
        account.Get<Inventory>().Gems.Add(gem);
        account.Granted.Gems.Add(gem);
    }

    /// <summary>A duplicate raises the ultimate; once that is at its top, it turns into black essence.</summary>
    private static void GrantDemon(Account account, DemonRow demon)
    {
        var rarity = account.World.Demons.RarityOf(demon);
        var owned = account.Get<DemonRoster>().Owned;
        var loot = new ProductOniLootModel { id_oni = demon.Id };
        var isNew = owned.TryAdd(demon.Id, new OwnedDemon());
        if (!isNew && owned[demon.Id].UltimateLevel < rarity.UltimateFactors.Length)
        {
            owned[demon.Id].UltimateLevel++;
        }
        else if (!isNew)
        {
            loot.black_essence = rarity.BlackEssence;
            account.Grant(new Reward { BlackEssence = rarity.BlackEssence });
        }

        account.Granted.Demons.Add(loot);
        account.Announce(new DemonGained(demon.Id, isNew));
    }
}
