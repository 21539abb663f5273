/*
 * Draws a purchase button whose face Show rewrites with the price, the colour and a padlock for
 * the store level it waits for.
 */
namespace Quellmark.Game.Economy;

/// <summary>Buys chests: it says how many and what they cost, or which store level they wait for.</summary>
public sealed class ChestButton : Button
{
    private readonly Amount _price = new(Currency.Magatamas, Styles.Button);
    private readonly Label _level = new(Styles.Figure);
    private readonly Widget _padlock;

    public ChestButton(string key, Action onPress) : base(onPress)
    {
        _padlock = new Row(6, new Picture("kit/lock").Size(44), _level).Float(Anchor.Top, 0, -34).Padded(24, 4).Skinned(Skins.InkTag);
        AddChild(new Row(18, new Label(Styles.Button, key), _price.Padded(18, 4).Skinned(Skins.Pill)).Margins(bottom: 8));
        AddChild(_padlock);
        this.Size(470, 132);
    }

    /// <summary>
    /// Availability changes the looks alone: the press action given to the constructor stays
    /// attached. The level label sits inside the padlock's row, so hiding the padlock hides both.
    /// </summary>
    public void Show(SayaPrice price, bool isAvailable)
    {
        price.Write(_price, price.Cost);
        Background = Skins.Button(isAvailable ? ButtonLook.Gold : ButtonLook.Grey);
        _level.Text = $"{Loc.Text("LevelUP_Stat_1")} {price.Chest.min_saya_store_level}";
        _padlock.SetActive(!isAvailable);
    }
}
