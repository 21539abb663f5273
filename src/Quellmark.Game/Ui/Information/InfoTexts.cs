/*
 * Turns an InfoType into a title and a description by choosing two text keys and looking both up
 * through Loc.Text. Most types follow a shared naming pattern and go through Pair, which builds
 * the keys from a stem and passes them to Keys; the rest name their keys in full. Nothing is
 * stored, so each call looks the texts up again.
 */
namespace Quellmark.Game.Ui;

/// <summary>What the information bubble says about each currency and token.</summary>
public static class InfoTexts
{
    /// <summary>
    /// Only the SayaCoin case reads sayaCoin, and it makes the number part of both keys: 3 asks for
    /// Info_Popup_SayaCoin_Title_3 and Info_Popup_SayaCoin_Description_3. A type without a case
    /// gives two empty strings instead of an exception, so a new InfoType needs its own case here
    /// to show any text.
    /// </summary>
    public static (string Title, string Description) Of(InfoType type, uint sayaCoin) => type switch
    {
        InfoType.Essence => Pair("Magatama_Info_Essence"),
        InfoType.Magatama => (Loc.Text("Store_Goods_Magatama"), Loc.Text("Magatama_Info_Magatama_Description")),
        InfoType.Mons => (Loc.Text("Store_Goods_Mons"), Loc.Text("Magatama_Info_Mons_Description")),
        InfoType.VIPPoints => Keys("Magatama_Info_VIP_Title", "Magatama_Infor_VIP_Description"),
        InfoType.Energy => Pair("Magatama_Info_Energy"),
        InfoType.EXP => Pair("Magatama_Info_Experience"),
        InfoType.BlackEssence => Keys("Magatama_Info_BlackEssence_Title", "Magatama_Info_BlackEssence_Text"),
        InfoType.CurrencyEvent => Keys("Magatama_Info_CurrencyEvent_Title", "Magatama_Info_CurrencyEvent_Text"),
        InfoType.VIPPointsEvent => Keys("Magatama_Info_VIPPointsEvent_Title", "Magatama_Info_VIPPointsEvent_Text"),
        InfoType.OmamorisRaid => Pair("Info_OmamoriRaid_Icon"),
        InfoType.LogoClan => Pair("Info_LogoClan"),
        InfoType.Tickets => Keys("Info_Ticket_Reward_Title1", "Info_Ticket_Reward1"),
        InfoType.Tickets5 => Keys("Info_Ticket_Reward_Title2", "Info_Ticket_Reward2"),
        InfoType.LogoPlayer => Pair("Info_PortraitElement"),
        InfoType.MinorPVP => Pair("Info_MinorPVP"),
        InfoType.MajorPVP => Pair("Info_MajorPVP"),
        InfoType.PVPEnergy => Pair("Info_EnergyPVP"),
        InfoType.MajorDB => Pair("Info_MajorDB"),
        InfoType.MinorDB => Pair("Info_MinorDB"),
        InfoType.EnergyDB => Pair("Info_EnergyDB"),
        InfoType.DiscoverDB => Keys("Info_DB_Discover_TItle", "Info_DB_Discover_Description"),
        InfoType.Dye => Pair("Info_Popup_Dye"),
        InfoType.BattlePassCoin => Keys("Info_BP_TItle", "Info_BP_Description"),
        InfoType.Barpoints => Keys("Info_Bar_Points_TItle", "Info_Bar_Points_Description"),
        InfoType.CorruptionRB => Pair("Info_Popup_CorruptionRB"),
        InfoType.SuppliesRB => Pair("Info_Popup_SuppliesRB"),
        InfoType.MinorRB => Pair("Info_Popup_MinorDB"),
        InfoType.MajorRB => Pair("Info_Popup_MajorRB"),
        InfoType.ResistRB => Pair("Info_Popup_ResistRB"),
        InfoType.GachaCoin => Pair("Info_Popup_GachaTS"),
        InfoType.ImproveTenka => Pair("Info_Popup_ImproveTS"),
        InfoType.SayaCoin => Keys($"Info_Popup_SayaCoin_Title_{sayaCoin}", $"Info_Popup_SayaCoin_Description_{sayaCoin}"),
        InfoType.RiftTicket => Pair("Info_RiftTicket"),
        _ => ("", ""),
    };

    /// <summary>
    /// Fits only keys that end in exactly _Title and _Description: Info_LogoClan becomes
    /// Info_LogoClan_Title and Info_LogoClan_Description. Keys with another ending or spelling must
    /// go through Keys.
    /// </summary>
    private static (string, string) Pair(string stem) => Keys($"{stem}_Title", $"{stem}_Description");

    /// <summary>
    /// The title comes first; both halves are strings, so a swap would still compile.
    /// </summary>
    private static (string, string) Keys(string title, string description) => (Loc.Text(title), Loc.Text(description));
}
