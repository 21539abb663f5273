namespace Quellmark.Game.Modes;

/// <summary>
/// A row of the ink dungeons' sets or of the event bosses: its level, name and element, marked when the player's demon
/// is weak to it or strong against it. The event boss list's rows are the same cell, with the boss's asset besides.
/// </summary>
public sealed class ButtonInkDungeon(Action<int> pressed) : View
{
    private readonly SuggestedLevel _level = new();
    private readonly Label _name = new(Styles.InkHeading with { Align = Align.Start });
    private readonly Picture _type = new Picture().Size(72);
    private readonly Widget _danger = Kit.Tag("Event_Danger", Skins.RedTag);
    private readonly Widget _advantage = Kit.Tag("Event_Advantage");

    public int Position { get; private set; }

    public string AssetName { get; private set; } = "";

    public int Level { get; private set; }

    /// <summary>Fills the row; a set or boss of no element shows no element.</summary>
    public ButtonInkDungeon Set(int position, string name, int level, int element, string asset = "")
    {
        (Position, Level, AssetName) = (position, level, asset);
        _level.SetData(level);
        _name.Text = name;
        _type.Source = ElementIcon(element);
        _type.SetActive(element != 0);
        var oni = OniElement;
        _danger.SetActive(IsDanger(element, oni) && element != (int)ElementalType.Void);
        _advantage.SetActive(IsAdvantage(element, oni));
        return this;
    }

    /// <summary>The player's demon is weak to this element.</summary>
    public static bool IsDanger(int element, ElementalType oni) =>
        oni != ElementalType.None && DataManager.instance.GetStrongElemental((ElementalType)element) == oni;

    /// <summary>The player's demon is strong against this element.</summary>
    public static bool IsAdvantage(int element, ElementalType oni) =>
        element != 0 && DataManager.instance.GetStrongElemental(oni) == (ElementalType)element;

    public static ElementalType OniElement => (ElementalType)DataManager.instance.loginModel.oni_equipped.id_oni_elemental_type;

    public static string ElementIcon(int element) =>
        element is > 0 and <= (int)ElementalType.Void ? $"element/{((ElementalType)element).ToString().ToLowerInvariant()}" : "";

    protected override Widget Build() =>
        new Button(() => pressed(Position),
            new Row(20, _level, _type, _name.Grow(), _danger, _advantage).Padded(28, 16).FillWidth())
        .Skinned(Skins.Washi).FillWidth().Tall(130).Named("EventRow");
}
