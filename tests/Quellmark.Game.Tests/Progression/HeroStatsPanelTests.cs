/*
 * Checks how HeroStatsPanel writes and colours the bonuses that a hero gets from a VIP level and a
 * league. Each test opens a lobby session, plants perk data in the shared login model, builds and
 * spawns a panel, and calls ShowBonuses. The results are read from the labels beneath the panel's
 * root. The data must be planted before ShowBonuses, which is called once.
 */
namespace Quellmark.Game.Tests.Progression;

/// <summary>The armory's stats as the hero's perks colour them.</summary>
public sealed class HeroStatsPanelTests
{
    [Fact]
    public void A_vip_strength_and_a_league_defence_each_wear_their_four_corners()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var (data, player) = (DataManager.instance, DataManager.instance.loginModel);
        const int strengthPerk = 1;
        player.iap_vip_list = [new IAPVipModel { id = 3, iap_vip_perk_list = [new IapVipPerkModel { id_iap_vip_perk_type = strengthPerk, value = 5 }] }];
        // The league bonus is reached in two steps: the player's division 7 names VIP row 70, and
        // that row holds the defence percentage. All three ids must agree or the bonus is not
        // found.
        player.division_type_list = [new DivisionTypeModel { id = 7, id_vip = 70 }];
        player.all_vip_list = [new VipModel { id = 70, percentage_additional_defense = 10 }];
        (player.id_iap_vip, player.id_division_type) = (3, 7);
        // Proves that the planted ids link up, so a later failure points at the panel and not at
        // the data.
        Assert.True(data.GetVIPPerkSTR() > 0 && data.GetLeagueBenefitsDEF() > 0);
        var panel = new HeroStatsPanel(_ => { });
        panel.Root.Spawn();
        panel.ShowBonuses(new SetInfo());

        // OfType drops labels whose Corners is null, which leaves just the coloured ones in tree
        // order.
        var worn = panel.Root.Descendants().OfType<Label>().Select(label => label.Corners).OfType<(Rgba, Rgba, Rgba, Rgba)>().ToList();
        (Rgba, Rgba, Rgba, Rgba) vip = (Rgba.Bytes(214, 150, 255), Rgba.Bytes(229, 111, 255), Rgba.Bytes(203, 83, 255), Rgba.Bytes(171, 103, 255));
        (Rgba, Rgba, Rgba, Rgba) league = (Rgba.Bytes(255, 106, 62), Rgba.Bytes(255, 153, 0), Rgba.Bytes(255, 195, 0), Rgba.Bytes(255, 182, 24));
        // The exact list also demands that strength comes before defence and that no other label
        // has corner colours.
        Assert.Equal([vip, league], worn);
    }

    /// <summary>A VIP level's strength of thousands is written with the thousands mark, as "+1250" was beside the tavern's stats.</summary>
    [Fact]
    public void A_bonus_of_thousands_is_written_with_the_mark()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var player = DataManager.instance.loginModel;
        const int strengthPerk = 1;
        player.iap_vip_list = [new IAPVipModel { id = 3, iap_vip_perk_list = [new IapVipPerkModel { id_iap_vip_perk_type = strengthPerk, value = 5000 }] }];
        player.id_iap_vip = 3;
        var panel = new HeroStatsPanel(_ => { });
        panel.Root.Spawn();
        panel.ShowBonuses(new SetInfo());

        var notes = panel.Root.Descendants().OfType<Label>().Select(label => label.Text).Where(text => text.StartsWith('+')).ToList();
        // The pattern needs at least one comma group, so "+1,250" matches and "+1250" or "+95"
        // does not. One matching note is enough, since other bonuses may be small.
        Assert.Contains(notes, note => System.Text.RegularExpressions.Regex.IsMatch(note, @"^\+\d{1,3}(,\d{3})+$"));
    }
}
