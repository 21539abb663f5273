namespace Quellmark.Game.Tests;

/// <summary>A division's banner in the list of all divisions, as the player reads it.</summary>
public sealed class DivisionBannerTests
{
    /// <summary>
    /// The three divisions of a tier share its name, so each banner says its step of the tier, and the figure on its
    /// medallion says that it is the VIP level that the division grants; the lowest and highest divisions have no step.
    /// </summary>
    [Fact]
    public void The_divisions_of_a_tier_say_their_step_and_the_medallion_says_it_is_a_vip_level()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        string? StepOf(int id, int vipLevel, out Widget root)
        {
            var banner = new DivisionBanner(OnlyShow: true);
            CanvasLobbyController.instance.Root.AddChild(banner.Root);
            banner.FillDivision(new Division { ID = id, NameDivision = "Iron League", MagatamaLevel = vipLevel });
            game.Wait(0.1f);
            root = banner.Root;
            return banner.Root.Find("DivisionStep") is Label { ActiveInHierarchy: true } step ? step.Text : null;
        }

        Assert.Equal(
            [Loc.Format("R_Division_Step", 1, 3), Loc.Format("R_Division_Step", 2, 3), Loc.Format("R_Division_Step", 3, 3), null, null],
            new[] { 5, 6, 7, 1, 14 }.Select(id => StepOf(id, 1, out _)));

        _ = StepOf(6, 1, out var shown);
        var vip = shown.Find("DivisionVipLevel")!;
        Assert.True(vip.ActiveInHierarchy);
        Assert.Contains(vip.Descendants().OfType<Label>(), label => label.Text == Loc.Text("R_Division_VipLevel"));
        _ = StepOf(6, 0, out var none);
        Assert.False(none.Find("DivisionVipLevel")!.ActiveInHierarchy);
    }
}
