/*
 * Shows a potion with the count it had when the cell was built, and acts in one of two ways. When
 * not selling, a press puts the potion in the panel's chosen slot. When selling, presses, holds
 * and the minus button all go through Select, which keeps this cell's count and passes it to the
 * panel.
 */
namespace Quellmark.Game.Modes;

/// <summary>One kind of potion in the panel's list. A tap takes it; when selling, a tap or a hold adds to the sale.</summary>
public sealed partial class ButtonPotion(EnterDungeonScreen panel, int IDObject, int max_quantity, bool selling) : View
{
    private const float MaxTime = 0.6f;
    private const float RepeatSeconds = 0.05f;

    private Button _cancel_go = null!;
    private Label _text = null!;
    private int _selected_potions;
    /// <summary>
    /// Set once a hold has counted, so that the press which ends the hold does not add one more.
    /// </summary>
    private bool Keeped;

    protected override Widget Build() =>
        new Button(Press,
            new RarityFrame(150, RarityLook.Common, ItemArt.Potion(IDObject)),
            new Label(Styles.Figure).Saying($"X{max_quantity}").Float(Anchor.BottomRight, 12, 8),
            _text = Kit.Tag(skin: Skins.RedTag).Float(Anchor.TopLeft, -12, -12).Hidden(),
            _cancel_go = Kit.IconButton("kit/minus", () => Select(-1), 64, "red").Float(Anchor.TopRight, -14, -14).Hidden())
        .Set(cell => cell.PointerDown = StartHold);

    private void Press()
    {
        if (!selling)
        {
            panel.EquippedPotion(IDObject);
        }
        else if (!Keeped)
        {
            Select(1);
        }
    }

    private void StartHold()
    {
        Keeped = false;
        // A repeat still waiting from an earlier press would otherwise run beside the new one and
        // count twice as fast.
        Cancel(Repeat);
        if (selling)
        {
            After(MaxTime, Repeat);
        }
    }

    private void Repeat()
    {
        // Letting go ends the chain, as no further repeat is scheduled. A hold counts first after
        // 0.6 seconds, then about 20 times a second.
        if (Root.IsPressed)
        {
            Keeped = true;
            Select(1);
            After(RepeatSeconds, Repeat);
        }
    }

    private void Select(int more)
    {
        // With 3 potions held, a fourth step stays at 3, and a step down from 0 stays at 0.
        _selected_potions = Math.Clamp(_selected_potions + more, 0, max_quantity);
        _text.Text = $"{_selected_potions}";
        _text.SetActive(_selected_potions > 0);
        _cancel_go.SetActive(_selected_potions > 0);
        // The panel gets the new total, not the step, and 0 takes the potion out of the sale.
        panel.AddPotionToSell(IDObject, _selected_potions);
    }
}
