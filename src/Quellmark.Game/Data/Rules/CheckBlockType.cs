namespace Quellmark.Game.Data;

/// <summary>The features that stay locked until the player has come far enough.</summary>
public enum CheckBlockType
{
    Cursed, Event, Dojo, Ranking, AutoGamePlay, Omamoris, MerchantFooter, MerchantEquipment, MerchantChest, MerchantMagatama,
    QuestFooter, ArmoryFooter, ForgeFooter, Improved, Auto, Forge, RaidBoss, Reforge, DojoMarket, EventFestivity,
    Transfiguration, Guild, DemonBoss, InsertEquipment, HardCampaign, Contracts, TenkaSanken, ArmorDemonBoss, ArmorRaidBoss,
    Rift, DojoArmor,
}
