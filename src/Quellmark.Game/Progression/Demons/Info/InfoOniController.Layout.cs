/*
 * Builds the demon card's widgets: the showcase on top, the tabbed panel below it, then the family
 * bonuses and a footer. Stats and lore share one panel, and the improve row, the cap warning and
 * the locked label share one footer place. SetGOStats and ShowFooter choose which of them is seen,
 * so a widget added to either place has to be handled there too.
 */
namespace Quellmark.Game.Progression;

public sealed partial class InfoOniController
{
    private readonly DemonFigure _figure = new(620);
    private readonly StarRow _stars = new(DemonLooks.MostStars, 68);
    private readonly Picture _element = new(), StrongType = new(), WeakType = new();
    private readonly Label _lore = new(Styles.Body.Sized(40)), WarningMaxImprove = new(Styles.Body.In(Theme.PaleGold));
    private readonly Amount _essence = new(CoinIcons.BlackEssence, Styles.Title.Sized(48));
    private readonly Column BonusScythe = new Column(2).Skinned(Skins.Slate).Padded(32, 20).FillWidth();
    private readonly MultipassiveController MultipassivePopup = new();
    private readonly Widget _wifi = DemonLooks.WaitingMark();
    private ScreenFrame _frame = null!;
    private Tabs _pages = null!;
    private DemonStats _stats = null!;
    private Widget _passiveInfo = null!, _multipassiveInfo = null!, _improve = null!, LockedOni = null!;

    protected override Widget Build()
    {
        _passiveInfo = Kit.InfoButton(OpenInfoPassive).Named("PassiveInfo");
        _multipassiveInfo = Kit.IconButton("kit/scroll", OpenMultipassiveInfo, 96, "gold").Named("MultipassiveInfo");
        // Takes the two info buttons into itself, so they have to be made first; ShowPassive still
        // switches them through their own fields.
        _stats = new DemonStats(_passiveInfo, _multipassiveInfo);
        // Page 0 is the stats and page 1 the lore, the same numbers that SetGOStats passes back to
        // Select.
        _pages = new Tabs(page => SetGOStats(page == 0), "Oni_Info_TitleStats", "Oni_Info_TitleLore");
        LockedOni = new Row(12, new Picture("kit/lock").Size(56), new Label(Styles.Figure, "Oni_Info_AtBest"));
        // No click action is given, because improving depends on how long the button is held:
        // pressing starts the pour and letting go schedules its sending.
        var hold = Kit.Button("Oni_Improve_Hold", null).Wide(480).Named("Improve");
        (hold.PointerDown, hold.PointerUp) = (InitImprove, EndImprove);
        _improve = new Row(32, _essence.Skinned(Skins.Pill).Size(280, 88), hold);
        var showcase = new Widget(
            _figure.Float(),
            _stars.Float(Anchor.Bottom),
            _element.Size(132).Float(Anchor.TopLeft, 8, 16),
            new Column(16, Matchup("Oni_Info_Strong", StrongType), Matchup("Oni_Info_Weak", WeakType)).Float(Anchor.TopRight, 0, 16));
        var page = Kit.Panel(Skins.Indigo, new Widget(_stats, _lore.Padded(32, 0)).FillWidth());
        _lore.Tall(340);
        // The title is null here because Fill writes each demon's name and backdrop into the
        // frame.
        _frame = Kit.Screen(null, Close,
            showcase.FillWidth().Grow(),
            new Column(0, _pages, page).FillWidth(),
            BonusScythe,
            new Widget(_improve, WarningMaxImprove, LockedOni, _wifi.At(Anchor.Right)).FillWidth().Tall(124));
        _frame.Header.AddChild(Kit.InfoButton(OpenInformation).At(Anchor.Right, 16));
        return new Widget(_frame, MultipassivePopup.Root.Hidden()).Fill().OnLayer(Layers.Rewards);
    }

    private static Column Matchup(string key, Picture icon) => new(4, icon.Size(84), Kit.Tag(key));
}
