/*
 * Turns a tip type into a text and an icon and shows them on a strip at the bottom left. It keeps
 * no time itself: TipController calls Show, then hides the strip after its seconds run out or when
 * the tip no longer applies.
 */
namespace Quellmark.Game.Modes;

/// <summary>The strip of paper at the fighters' feet on which a tip is written.</summary>
public sealed class TipBox : View
{
    private readonly Picture _icon = new Picture().Size(96);
    private readonly Label _text = new(Styles.InkBody with { Align = Align.Start });

    /// <summary>
    /// The text numbers do not follow the enum's order: SlashSpam takes 5 and Potions 4. Altar has
    /// no arm of its own and falls to the last one, as would a newly added type.
    /// </summary>
    public void Show(TipGameplayType tip)
    {
        (_text.Key, _icon.Source) = tip switch
        {
            TipGameplayType.Spam => ("TipGameplay_Text1", "kit/clock"),
            TipGameplayType.Block => ("TipGameplay_Text2", "stats/block"),
            TipGameplayType.FullCounter => ("TipGameplay_Text3", "kit/katanas"),
            TipGameplayType.SlashSpam => ("TipGameplay_Text5", "hud/slash"),
            TipGameplayType.Potions => ("TipGameplay_Text4", "kit/potion"),
            TipGameplayType.Attack => ("TipGameplay_Text6", "kit/katana"),
            TipGameplayType.Chest => ("TipGameplay_Text7", "kit/chest"),
            TipGameplayType.Minimap => ("TipGameplay_Text8", "dungeon/map/unknown"),
            _ => ("TipGameplay_Text9", "dungeon/altar"),
        };
        SetActive(true);
    }

    protected override Widget Build() =>
        new Row(24, _icon, _text.Grow(), Kit.Tag("Run_Tip", Skins.RedTag).Float(Anchor.TopLeft, 28, -24))
            .Wide(760).Padded(32, 26).Skinned(Skins.Washi).At(Anchor.BottomLeft, 28, 290).With(new AparitionTween()).Hidden().Retained();
}
