/*
 * Builds the footer bar and moves its highlight when the selected tab changes. TabLooks, the
 * icons, the captions and the press areas share one index, the tab number, which PressAction also
 * receives. Build sets the starting tab's look at once from LastPos; later changes come through
 * ShowSelected, which animates them.
 */
namespace Quellmark.Game.Ui;

public sealed partial class FooterController
{
    /// <summary>
    /// The divisor must match the number of rows in TabLooks, since the highlight's position is
    /// reckoned from this width too.
    /// </summary>
    private const float TabWidth = Screen.Width / 6f;
    private const float SelectedScale = 1.15f;
    private const float GlideSeconds = 0.5f;
    private const float SwellSeconds = 0.35f;

    /// <summary>
    /// Row order must follow the tab constants, MarketTab 0 to ForgeTab 5. A null Gate gives the
    /// tab no padlock, and a None dot is never lit.
    /// </summary>
    private static readonly (string Name, string Icon, NotificationState Dot, CheckBlockType? Gate)[] TabLooks =
    [
        ("Market", "lobby/icons/market", NotificationState.Merchant, CheckBlockType.MerchantFooter),
        ("Armory", "kit/breastplate", NotificationState.Armory, null),
        ("Home", "lobby/icons/home", NotificationState.None, null),
        ("Demons", "kit/mask", NotificationState.GeneralDemon, null),
        ("Katanas", "kit/katanas", NotificationState.None, CheckBlockType.TenkaSanken),
        ("Forge", "lobby/icons/forge", NotificationState.NewForge, CheckBlockType.ForgeFooter),
    ];

    private readonly List<Label> _captions = [];
    private Picture Selectedimage = null!;

    public List<Widget> _Icons { get; } = [];

    /// <summary>The tabs' press areas, by tab number.</summary>
    public List<Widget> _Clicable { get; } = [];

    protected override Widget Build()
    {
        // AddRange runs TabButton for each row in order, which also fills _Icons and _captions;
        // the lines below that index them with LastPos must come after it.
        _Clicable.AddRange(TabLooks.Select((_, id) => TabButton(id)));
        Selectedimage = new Picture("lobby/selected-tab").Size(TabWidth + 12, 196).Float(Anchor.BottomLeft, -6, -4);
        Selectedimage.Offset = new Vector2(LastPos * TabWidth, 0);
        _Icons[LastPos].Scale = SelectedScale;
        _captions[LastPos].SetActive(true);
        return new Widget(
            new Widget(new Picture("lobby/footer", PictureFit.Stretch).Fill(), Selectedimage, new Row(0, [.. _Clicable]).FillHeight())
                .FillWidth().Tall(ScreenFrame.FooterHeight).At(Anchor.Bottom).Blocking().Named("Footer").Retained())
            .Fill().OnLayer(Layers.Bars);
    }

    private Button TabButton(int id)
    {
        var (name, icon, dot, gate) = TabLooks[id];
        _captions.Add(new Label(Styles.Figure.Sized(32), $"Footer_{name}").Hidden());
        _Icons.Add(new Column(-4, new Picture(icon).Size(108), _captions[id]));
        var face = new Widget(_Icons[id]).Size(140, 132).WithDot(dot).WithGuide(Guides.OfTab(id));
        var tab = new Button(() => PressAction(id), face) { Clicks = false }.Wide(TabWidth).FillHeight().Named(name);
        return gate is { } feature ? tab.WithPadlock(feature) : tab;
    }

    private void ShowSelected(int id)
    {
        // Ends a glide still under way, so that two quick changes do not pull the highlight
        // towards different tabs.
        Selectedimage.KillTweens();
        Selectedimage.MoveTo(id * TabWidth, 0, GlideSeconds);
        for (var tab = 0; tab < _Icons.Count; tab++)
        {
            // The chosen icon is reset as well, so pressing the open tab again makes it swell anew
            // from 1 to 1.15.
            _Icons[tab].Scale = 1;
            _captions[tab].SetActive(tab == id);
        }

        _Icons[id].ScaleTo(SelectedScale, SwellSeconds);
    }
}
