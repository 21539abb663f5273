/*
 * Dresses four banners for one oni and sends them across the screen together. Build makes them
 * once and hides the view; Announce fills in the oni's pictures, colours and name, shows the view
 * and starts each crossing. Two timers set beside the tweens then tell the caller that the banners
 * are leaving and that they are gone.
 */
namespace Quellmark.Game.Combat;

/// <summary>The four banners that cross the screen before an ultimate: rarity, portrait, element and name.</summary>
public sealed class UltimateBanners : View
{
    private const float Tilt = 11.5f;

    /// <summary>
    /// Both points lie nearly along the banners' tilt: 268 over 1268 is about 12 degrees, so a
    /// banner slides along its own length.
    /// </summary>
    private static readonly Vector2 UpperRight = new(1268, 268);
    private static readonly Vector2 LowerLeft = new(-1249, -255);

    private readonly Picture _rarity = new Picture("hud/banner-rarity", PictureFit.Stretch) { Rotation = Tilt }.Size(1560, 560);
    private readonly Picture _portrait = new Picture().Size(640);
    private readonly Picture _band = new Picture("hud/banner-element", PictureFit.Stretch).Size(1560, 220);
    private readonly Picture _element = new Picture().Size(150).At(Anchor.Center, -470);
    private readonly Label _name = new Label(Styles.Display) { Rotation = Tilt }.Wide(760);
    /// <summary>
    /// Empty until Build fills it, and Announce moves only what is in it.
    /// </summary>
    private Banner[] _banners = [];

    public static string PortraitOf(Oni oni) => Database.instance._SOC._demons.GetImageDemon(oni.ID);

    public void Announce(Oni oni, Action nearlyGone, Action gone)
    {
        _rarity.Color = Theme.ColorOf(oni.rarity switch
        {
            2 => RarityLook.Enchanted,
            3 => RarityLook.Divine,
            4 => RarityLook.Demon,
            _ => RarityLook.Rare,
        });
        _portrait.Source = PortraitOf(oni);
        var look = ElementLook.Of(oni.Type);
        _element.Source = look.Icon;
        _band.Color = Rgba.Lerp(look.Color, Theme.Ink, 0.55f);
        // A name without a translation is shown as it stands.
        _name.Text = Loc.Has(oni.NameUlti) ? Loc.Text(oni.NameUlti) : oni.NameUlti;
        _name.Gradient = DataManager.instance.GetColorGradientUltiName((int)oni.Type);
        SetActive(true);
        Root.FadeTo(1, 0.1f);
        foreach (var banner in _banners)
        {
            banner.Cross();
        }

        // Comes 0.2 seconds after the banners start to leave; the second timer runs out as their
        // exit ends.
        After(Banner.LeavesAfter + 0.2f, nearlyGone);
        After(Banner.LeavesAfter + Banner.LeaveSeconds, () =>
        {
            SetActive(false);
            // Clear again, so that the next Announce has something to fade in from. The caller's
            // action runs last and finds the view already hidden.
            Root.Alpha = 0;
            gone();
        });
    }

    protected override Widget Build()
    {
        // Band and icon share one widget, so they tilt and move as one.
        var type = new Widget(_band, _element) { Rotation = Tilt }.Size(1560, 220);
        // Rarity and portrait cross from upper right to lower left, element and name the other
        // way. Each Rest lies a little further along the path than its Arrival, so the drift keeps
        // the direction of flight.
        _banners =
        [
            new(_rarity.Float(Anchor.Center, -90, -170), UpperRight, Arrival: new(124, 24), Rest: new(62, 12), LowerLeft),
            new(_portrait.Float(Anchor.Center, 40, -230), UpperRight, Arrival: default, Rest: new(-62, -12), LowerLeft),
            new(type.Float(Anchor.Center, 0, 170), LowerLeft, Arrival: default, Rest: new(63, 13), UpperRight),
            new(_name.Float(Anchor.Center, 30, 164), LowerLeft, Arrival: default, Rest: new(63, 13), UpperRight),
        ];
        return new Widget([.. _banners.Select(banner => banner.Cloth)]) { Alpha = 0 }
            .Skinned(new FlatSkin(Theme.Ink.WithAlpha(0.5f))).Fill().Hidden();
    }

    /// <summary>A banner flies in, drifts while it is read, and flies out on the other side.</summary>
    private sealed record Banner(Widget Cloth, Vector2 From, Vector2 Arrival, Vector2 Rest, Vector2 To)
    {
        public const float LeavesAfter = ArriveSeconds + DriftSeconds;
        public const float LeaveSeconds = FightPace.ReleaseBannerLeaveSeconds;
        private const float ArriveSeconds = FightPace.ReleaseBannerArriveSeconds;
        private const float DriftSeconds = FightPace.ReleaseBannerDriftSeconds;

        public void Cross()
        {
            // Moves left from an earlier crossing would pull against the new ones. All three legs
            // are set at once, and their delays put them in order.
            Cloth.KillTweens();
            Cloth.Offset = From;
            Move(Arrival, ArriveSeconds);
            Move(Rest, DriftSeconds).Delayed(ArriveSeconds);
            Move(To, LeaveSeconds).Delayed(LeavesAfter);
        }

        private Tween Move(Vector2 to, float seconds) => Cloth.MoveTo(to.X, to.Y, seconds);
    }
}
