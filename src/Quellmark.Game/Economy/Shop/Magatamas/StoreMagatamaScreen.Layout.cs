/*
 * Lays out the magatama store: a top panel with the samurai, VIP badge and benefits button, then
 * the carousel, its dots and the scrolled product rows. Build makes only the empty holders; the
 * other half of the class fills Content, HSS and Pagination when the store shows or is stood
 * ahead.
 */
namespace Quellmark.Game.Economy;

public sealed partial class StoreMagatamaScreen
{
    private const float BannerWidth = 860, BannerHeight = 300;
    private const float SamuraiWidth = 190, SamuraiHeight = 250;

    private readonly IconVIP _vipIcon = new(90);
    private readonly Label _vipLevel = new(Styles.Heading.In(Theme.PaleGold));
    private readonly Column Content = new(18);
    /// <summary>
    /// A fixed set of dots that InitPages shows or hides: with 3 packs the first 3 stay visible.
    /// Radius 11 on a 22 square makes each a circle.
    /// </summary>
    private readonly List<Widget> Pagination = [.. Enumerable.Range(0, MostDots).Select(_ => new Widget().Size(22).Skinned(new FlatSkin(Rgba.White, 11)))];
    private readonly Pager HSS = new(BannerWidth);
    private Widget MagatamaVIPLevel = null!, Conecting = null!;
    private StoreMagatamaBenefits _benefits = null!;

    /// <summary>The player's samurai, in what he wears.</summary>
    private readonly SamuraiView EC = new();

    protected override Widget Build()
    {
        _benefits = new StoreMagatamaBenefits();
        // The pager reports its page here, so the gold dot keeps up when OnFrame turns the
        // carousel.
        HSS.PageChanged = ShowDot;
        MagatamaVIPLevel = new Row(12, _vipIcon.Root, _vipLevel).Named("LeagueVip");
        Conecting = new SpinnerController(withCaption: false).Root;
        return new Widget(
            Kit.Screen("StoreMagatama_Title", CloseMagatamaStore,
                new Column(16,
                    Kit.Panel(Skins.Indigo,
                        new Row(16,
                            EC.Size(SamuraiWidth, SamuraiHeight),
                            new Widget(MagatamaVIPLevel).Grow().Tall(100),
                            Kit.Button("StoreMagatama_Benefits", OpenBenefits, ButtonLook.Secondary).Small(330).Named("OpenBenefits"))
                        .FillWidth()),
                    new Widget(HSS.Wide(BannerWidth).Tall(BannerHeight)) { Clips = true, ClipRadius = 24 }.Wide(BannerWidth).Tall(BannerHeight),
                    new Row(14, [.. Pagination]),
                    Kit.Scroll(Content.FillWidth())).FillWidth().Grow().Padded(20, 12))
            .BetweenBars(),
            Conecting,
            _benefits.Root).Fill();
    }
}
