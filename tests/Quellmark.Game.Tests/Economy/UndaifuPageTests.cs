/*
 * Fills the player's catalogue with a purchase count and three rewards, shows the page, and reads
 * its labels and claim widgets back from the widget tree.
 */
using Quellmark.Game.Tests.Net;

namespace Quellmark.Game.Tests.Economy;

/// <summary>The rewards for those who buy much: the first not yet claimed, and its claim once the purchases reach its threshold.</summary>
public sealed class UndaifuPageTests
{
    [Theory]
    [InlineData(10u, 10u, true)]
    [InlineData(9u, 9u, false)]
    [InlineData(13u, 10u, true)]
    public void The_page_shows_the_first_reward_left_and_opens_its_claim_at_the_threshold(uint purchases, uint counted, bool open)
    {
        using var net = new Connection();
        var catalogue = net.Data.loginModel.in_app_purchase_list;
        catalogue.iap_whale_count = purchases;
        // Reward 1 is already claimed, so the page passes over it to reward 2 and its threshold of
        // 10.
        catalogue.iap_whale_rewards_list =
        [
            new() { id = 1, min_iap_whale_count = 5, mons = 100, is_claimed = true },
            new() { id = 2, min_iap_whale_count = 10, mons = 2000 },
            new() { id = 3, min_iap_whale_count = 20, mons = 30_000 },
        ];
        var page = net.Show(new UndaifuScreenController());
        page.SetActive(true);
        page.SetData();
        net.Wait();

        var texts = page.Root.Descendants().OfType<Label>().Where(label => label.ActiveInHierarchy).Select(label => label.Text).ToList();
        Assert.Contains($"{Loc.Text("UndaifuScreen_Limit")} 2", texts);
        // The count shown stops at the threshold: 13 purchases read as 10, while 9 read as 9.
        Assert.Contains(Loc.Format("UndaifuScreen_Purchases", counted, 10u), texts);
        // Exactly one of the two claim widgets is active, the locked one below the threshold.
        Assert.Equal((open, !open), (page.Root.Find("ClaimWhale")!.ActiveSelf, page.Root.Find("ClaimWhaleLocked")!.ActiveSelf));
    }
}
