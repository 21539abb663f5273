/*
 * Shows one rival as a pressable row. Build lays the widgets out once and keeps the two marks that
 * Fill later shows or hides; Fill writes a rival's values into them, so one row can be filled
 * again for another rival. A press only runs the onPress given at construction, which is not told
 * who is shown.
 */
namespace Quellmark.Game.Modes;

/// <summary>One rival of the older dojo screen: place, the mark of a rival who has beaten the player, name, power, level, beaten.</summary>
public sealed class OlderRivalRow(Action onPress) : View
{
    private readonly Label _position = new(Styles.Display.Sized(44)), _level = new(Styles.Caption.Sized(26));
    private readonly Label _name = new(Styles.Heading.Sized(32).Cut with { Align = Align.Start }) { Literal = true };
    private readonly Label _power = new(Styles.Figure.Sized(30));
    private Widget _marker = null!, _defeated = null!;

    public void Fill(PlayerDojo rival)
    {
        // Build assigns _marker and _defeated, so Root is read first; without it they could still
        // be null below.
        _ = Root;
        _position.Text = PlayerDojo.PositionText(rival.RankingPosition);
        _marker.SetActive(rival.NumberLoses > 0);
        _name.Text = rival.username;
        // A bot's power is computed from its stats here, not read from its heroPower.
        _power.Text = Loc.Number(OlderDojoRules.HeroPowerOf(rival));
        _level.Text = Loc.Format("Header_Level", rival.Level);
        _defeated.SetActive(rival.IsDefeated);
    }

    protected override Widget Build() =>
        new Button(
            onPress,
            Kit.ListRow(
                    _position.Wide(110),
                    _marker = new Picture("dojo/log-lost").Size(44).Hidden(),
                    new Column(2, _name.FillWidth(), _level.FillWidth()).Grow(),
                    new Row(6, new Picture("stats/strength").Size(34), _power),
                    _defeated = new Picture("kit/check").Size(56).Named("OlderDojoBeaten").Hidden())
                .Skinned(Skins.Indigo))
        .FillWidth().Tall(104);
}
