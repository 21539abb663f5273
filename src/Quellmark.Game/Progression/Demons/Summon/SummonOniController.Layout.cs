/*
 * Builds the widget tree of the summon scene and holds the fields that the other parts of the
 * class animate. Build stacks the altar, a full-screen tap area, the cards, the prompts and
 * buttons, the reveal panels and the flash. Nearly everything after the altar starts hidden, and
 * the tap handlers lead back into the scene's logic. Since Build assigns the null-initialised
 * fields, they can be used only after it has run.
 */
namespace Quellmark.Game.Progression;

public sealed partial class SummonOniController
{
    /// <summary>
    /// Columns in Places are 258 apart, so cards of 232 leave gaps of 26. PanelLift keeps the
    /// bottom panels above the continue prompt, which is lifted by 50.
    /// </summary>
    private const float CardWidth = 232, LoneCardWidth = 380, PanelLift = 150;

    /// <summary>Where ten cards land, from the middle of the screen: rows of three, four and three.</summary>
    private static readonly Vector2[] Places =
    [
        new(-258, 500), new(0, 500), new(258, 500),
        new(-387, 120), new(-129, 120), new(129, 120), new(387, 120),
        new(-258, -260), new(0, -260), new(258, -260),
    ];

    private readonly SummonAltar _altar = new();
    private readonly Widget _cards = new Widget().Fill();
    /// <summary>
    /// The flash ignores input, since it fills the screen even while its alpha is 0.
    /// </summary>
    private readonly Widget _flash = new Widget { Alpha = 0, IgnoresInput = true }.Fill().Skinned(new FlatSkin(Rgba.White));
    private readonly Picture _backdrop = new(fit: PictureFit.Cover), _element = new();
    private readonly DemonFigure _figure = new(860);
    private readonly StarRow _stars = new(DemonLooks.MostStars, 100);
    private readonly Label _name = new(Styles.Display), _ultimateName = new(Styles.Title.Sized(52)), BlackEssenceUp = new(Styles.Title);
    private readonly Label TextMaxUlti = new(Styles.Body, "OniSummon_MaxUlti");
    private readonly Label _newMark = new Label(Styles.Title, "OniSummon_New").Size(300, 92).Skinned(Skins.Ribbon);
    private readonly PortraitOniElement _ultimatePortrait = new(width: 200) { Clicable = false };
    private readonly StatLine _capLine = new("OniSummon_LevelCap", onWashi: false), _ultimateLine = new("OniSummon_Damage", onWashi: false);
    private readonly UltimatePips _pips = new(60);
    private Widget PressAltar = null!, _hint = null!, SkipButton = null!, LeaveButton = null!;
    private Widget _panels = null!, OniShowGO = null!, GOUpUlti = null!, BlackEssenceGO = null!, PressToContinue = null!;

    protected override Widget Build()
    {
        // The tap area fills the screen, so a press anywhere starts the rite, not just one on the
        // urn.
        PressAltar = new Widget(Prompt("OniSummon_PressAltar", 110)) { Tapped = PressAltarFunction }.Fill().Named("Altar");
        _hint = Prompt("OniSummon_TurnCards", 330).Hidden();
        SkipButton = Kit.Button("OniSummon_Skip", Skip, ButtonLook.Secondary).At(Anchor.Bottom, y: 160).Hidden();
        LeaveButton = Kit.Button("OniSummon_Leave", Leave).At(Anchor.Bottom, y: 160).Hidden();
        // The order of the children is the stacking order: the reveal panels must follow the cards
        // to cover them, and the flash comes last to cover everything.
        return new Widget(_altar, PressAltar, _cards, _hint, SkipButton, LeaveButton, Panels(), _flash).Fill();
    }

    private static Label Prompt(string key, float lift)
    {
        var prompt = new Label(Styles.Title.Sized(50), key).At(Anchor.Bottom, y: lift);
        // The sine keeps the alpha between 0.8 and 1, with one pulse in about 1.6 seconds (2π /
        // 4).
        return prompt.With(new EveryFrame(() => prompt.Alpha = 0.9f + 0.1f * MathF.Sin(Time.Now * 4)));
    }

    private Widget Panels()
    {
        var title = new Row(20, _element.Size(112), _name).Size(1000, 150).Padded(60, 0).Skinned(Skins.Stroke);
        OniShowGO = new Widget(
            _backdrop.Fill(),
            new Column(16, _figure, title, _stars.Tall(104), _newMark.Margins(top: 40)).At(Anchor.Top, y: 170)).Fill().Named("RevealedDemon").Hidden();
        var gains = new Column(4, new Label(Styles.Section, "OniSummon_UltimateUp"), _ultimateName, _pips, _capLine, _ultimateLine);
        GOUpUlti = new Row(32, _ultimatePortrait, gains.Grow()).Wide(960).Padded(40, 30).Skinned(Skins.Indigo).At(Anchor.Bottom, y: PanelLift).Hidden();
        // No anchor is set here, because RevealBlackEssence places this panel anew each time it
        // shows it.
        BlackEssenceGO = new Column(12, new Picture(CoinIcons.BlackEssence).Size(190), BlackEssenceUp, TextMaxUlti)
            .Wide(860).Padded(40, 36).Skinned(Skins.Indigo).Hidden();
        PressToContinue = Prompt("OniSummon_Continue", 50).Hidden();
        // One tap handler on the parent serves all the panels. CloseWindow itself ignores taps
        // that come before the continue prompt is up.
        return _panels = new Widget(OniShowGO, GOUpUlti, BlackEssenceGO, PressToContinue) { Tapped = CloseWindow }
            .Fill().Skinned(Skins.Scrim).Named("Reveal").Hidden();
    }
}
