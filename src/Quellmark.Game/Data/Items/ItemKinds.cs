namespace Quellmark.Game.Data;

/// <summary>The kind of an item. The first six are also the indexes of the worn slots.</summary>
public enum EquipType { Breastplate, Helmet, Trousers, Legs, Forearm, Weapon, Object, Length, Essence, Omamori }

/// <summary>The dye of an armour piece. Three or more worn pieces of one of the five dyes make a set.</summary>
public enum ColorType { None, Wildlife, Blood, Night, Mastery, Light, PvP }

/// <summary>The kind of a usable item; None marks a free potion slot.</summary>
public enum ObjectType { None, Potion }

/// <summary>The rarity tiers up to the last divine one; a value is its tier id less one.</summary>
public enum RarityType
{
    Common_0,
    Magic_0, Magic_1,
    Rare_0, Rare_1, Rare_2,
    Enchanted_0, Enchanted_1, Enchanted_2, Enchanted_3,
    Cursed_0, Cursed_1, Cursed_2,
    Divine_0, Divine_1, Divine_2, Divine_3, Divine_4,
}
