/*
 * Builds the dialogue screen: a dimmed area that takes taps, two effect layers, the stage with
 * speakers and text box, and a skip button. The whole screen starts hidden, as do both effects.
 */
namespace Quellmark.Game.LiveOps;

public sealed partial class NovelDialogController
{
    private static readonly TextStyle SpeechStyle = Styles.InkBody.Sized(44).Left;
    private static readonly TextStyle NarratorStyle = Styles.InkBody.Sized(44).In(Theme.Indigo);

    /// <summary>
    /// Index 0 is left and 1 is right, matching SlotCharacter of a dialogue line.
    /// </summary>
    private readonly SpeakerSlot[] _slots = [new(left: true), new(left: false)];

    /// <summary>
    /// These widgets are null until Build has run.
    /// </summary>
    private Label TextConversation = null!;
    private Widget CanPressImage = null!, Hurt = null!, Daruma = null!, _skip = null!, _stage = null!;

    protected override Widget Build() =>
        new Widget(
            new Widget { Tapped = CheckPress }.Fill().Skinned(new FlatSkin(Theme.Night.WithAlpha(0.5f))).Named("Dialogue"),
            Hurt = new Widget().Fill().Skinned(new FlatSkin(Theme.Vermilion.WithAlpha(0.45f))).Named(nameof(Hurt)).Hidden(),
            Daruma = new Widget(Kit.Glow(Theme.Gold, 760), new Picture("kit/daruma").Size(380)).At(Anchor.Top, y: 300).Hidden(),
            _stage = new Widget(_slots[0].Portrait, _slots[1].Portrait, TextBox(), _slots[0].Plate, _slots[1].Plate).Fill(),
            _skip = Kit.Button("Story_Skip", SkipTapped, ButtonLook.Secondary).Small(200).At(Anchor.TopRight, 32, 176))
        .Fill().OnLayer(Layers.Dialogue).Hidden();

    /// <summary>
    /// Called within Build, as it also assigns the line's label and the arrow. The margins leave
    /// the text 920 by 288 of the 1032 by 400 box.
    /// </summary>
    private Widget TextBox() =>
        new Widget(
            TextConversation = new Label(SpeechStyle).Fill().Margins(56, 56, 56, 56).Named("Line"),
            CanPressImage = new Picture("kit/arrow-down").Size(64).Colored(Theme.Vermilion)
                .At(Anchor.BottomRight, 36, 28).With(new MovementIcons()))
        .Size(1032, 400).Skinned(Skins.Washi).At(Anchor.Bottom, y: 76);
}
