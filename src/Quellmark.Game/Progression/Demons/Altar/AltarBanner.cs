/*
 * Draws a summon's poster around the demon that the banner previews. The constructor builds the
 * widgets once and Show rewrites them, so one poster can serve several banners in turn. Show also
 * stores the end time in _end, from which ShowTimeLeft works out the countdown, both at the end of
 * Show and on each frame through a child of the timer row. SlideIn moves and fades the figure
 * alone and leaves the banner's data as it is.
 */
namespace Quellmark.Game.Progression;

/// <summary>The poster of one summon: its featured demon, what that demon does, and how long it stays.</summary>
public sealed class AltarBanner : Widget
{
    private readonly Picture _backdrop = new(fit: PictureFit.Cover), _element = new();
    private readonly DemonFigure _figure = new(720);
    private readonly StarRow _stars = new(DemonLooks.MostStars, 56);
    private readonly Label _title = new(Styles.Title.Sized(50)), _name = new(Styles.Title), _ultimate = new(Styles.Heading);
    private readonly Label _passive = new(Styles.Caption.Sized(30)), _family = Kit.Tag(skin: Skins.RedTag), _timeLeft = new(Styles.SmallFigure);
    private readonly Row _timer;
    private readonly Column _corner;
    private DateTime _end;

    public AltarBanner()
    {
        var caption = new Column(2, _stars, new Row(14, _element.Size(72), _name), _ultimate, _passive)
            .FillWidth().Padded(new Edges(40, 70, 40, 24)).At(Anchor.Bottom)
            .Skinned(new GradientSkin(Theme.Night.WithAlpha(0.1f), Theme.Ink));
        // The poster clips its children to its rounded corners, so the title ribbon, which rises
        // 26 above the top edge, is added to the banner itself; in here it would be cut off.
        var poster = new Widget(_backdrop.Fill(), _figure.Float(Anchor.Top, y: 110), caption) { Clips = true, ClipRadius = 20 };
        AddChild(poster.Fill().Margins(12, 12, 12, 12));
        AddChild(new Widget(_title).Size(600, 88).Padded(24, 0).Skinned(Skins.Ribbon).Float(Anchor.Top, y: -26));
        _timer = new Row(8, new Picture("kit/clock").Size(40), _timeLeft).Padded(16, 6).Skinned(Skins.Pill);
        _corner = new Column(8, _timer.At(Anchor.Left), _family.At(Anchor.Left));
        AddChild(_corner.Float(Anchor.TopLeft, 28, 92));
        _timer.Add(new EveryFrame(ShowTimeLeft));
    }

    private static DataManager Data => DataManager.instance;

    /// <summary>
    /// Sets a button at the head of the poster's left corner, above the time left and the family: set on the poster
    /// beside them, it lay over both.
    /// </summary>
    public void HeadCorner(Widget button)
    {
        _corner.AddChild(button.At(Anchor.Left));
        // AddChild puts the button after the timer and the family, and index 0 moves it ahead of
        // them; a second button would land above the first.
        button.SiblingIndex = 0;
    }

    public void Show(ProductAltarOniModel banner)
    {
        var oni = DemonLists.All.WithId(banner.id_preview_oni);
        // The daily test comes first, so a daily banner is jade even if it is premium too.
        var frame = banner.id == AltarRules.DailyBanner ? Theme.Jade : banner.IsPremium ? Theme.Vermilion : Theme.Gold;
        // The frame is the banner's own background, seen in the margin of 12 left around the
        // poster.
        Background = new FlatSkin(frame, 30, Theme.Ink, 8);
        (_title.Text, _name.Text) = (banner.name, $"{oni.name} {Loc.Format("Oni_Level", 1)}");
        (_backdrop.Source, _element.Source) = (DemonLooks.Catalog.GetBackground(oni.id_oni_rarity), DemonLooks.ElementIcon(oni.id_oni_elemental_type));
        _figure.Show(oni);
        _stars.ShowRarity(oni.id_oni_rarity);
        _ultimate.ShowUltimateOf(oni);
        _passive.Text = Data.GetNamePassive(oni.id_secondary_passive);
        _passive.SetActive(oni.HasPassive);
        _family.Text = DemonFamily.Of(oni.id)?.BannerLabel ?? "";
        // A demon without a family label leaves the text empty, and the tag is hidden so that no
        // blank red tag remains.
        _family.SetActive(_family.Text != "");
        _timer.SetActive(banner.is_temporal);
        // Parsed for a lasting banner as well, though its timer is hidden.
        _end = DataManager.ParseDate(banner.end_timestamp);
        // Writes the new time at once, in place of the previous banner's.
        ShowTimeLeft();
    }

    /// <summary>Brings the demon in from the side that the player paged towards.</summary>
    public void SlideIn(int direction)
    {
        // Stops a slide still under way, which would otherwise pull against the new one. A
        // direction of 1 starts the figure at x 260 and -1 at -260, invisible, before it glides to
        // 0.
        _figure.KillTweens();
        (_figure.Offset, _figure.Alpha) = (new Vector2(direction * 260, 0), 0);
        _figure.MoveTo(0, 0, 0.25f);
        _figure.FadeTo(1, 0.2f);
    }

    private void ShowTimeLeft()
    {
        // Held at zero, so a banner that ended five seconds ago shows no time left rather than a
        // negative one.
        var left = TimeSpan.FromTicks(Math.Max(Data.getSecondsLeft(_end).Ticks, 0));
        _timeLeft.Text = TimeTexts.Festivity(left);
    }
}
