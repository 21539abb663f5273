namespace Quellmark.Game.Social;

/// <summary>
/// The emblem designer: a base shape, an icon and a palette colour for each, in a live preview. It sends nothing; the
/// screen that opened it sends the emblem with the guild. Closing it without accepting brings back the emblem held
/// before it opened.
/// </summary>
public sealed partial class DesignIcon : View
{
    private const float Enlarged = 1.2f, EnlargeSeconds = 0.1f;

    private readonly List<ButtonLogoGuild> ListButtonsBase = [], ListButtonsBaseColor = [], ListButtonsIcon = [], ListButtonsIconColor = [];
    private (int Base, int Icon, Rgba BaseColor, Rgba IconColor) _held;

    public DesignIcon(Action accept) => _accept = accept;

    public int MaxBase { get; init; } = EmblemParts.MaxBase;

    public int MaxIcons { get; init; } = EmblemParts.MaxIcons;

    public int IDBase { get; set; } = 1;

    public int IDIcon { get; set; } = 1;

    /// <summary>A founder who never opens the designer sends the default emblem, not an invisible black one.</summary>
    public Rgba RGBBase { get; set; } = Default;

    public Rgba RGBIcon { get; set; } = Default;

    public bool PressedColorBase { get; private set; }

    public bool PressedColorIcon { get; private set; }

    private static Rgba Default => EmblemParts.ListColorsIcons[EmblemParts.DefaultColor];

    public bool GetCanSaveIcon() => IDIcon != 0 && IDBase != 0 && PressedColorBase && PressedColorIcon;

    public void CheckButtonSave() => ButtonSave.SetActive(GetCanSaveIcon());

    public void SelectImage(int ID, bool Base)
    {
        if (Base)
        {
            IDBase = ID;
        }
        else
        {
            IDIcon = ID;
        }

        var list = Base ? ListButtonsBase : ListButtonsIcon;
        Highlight(list, Math.Max(0, list.FindLastIndex(cell => cell.ID == ID)), swatch: false);
        Redraw();
    }

    public void SelectColor(int ID, bool Base)
    {
        Highlight(Base ? ListButtonsBaseColor : ListButtonsIconColor, ID, swatch: true);
        if (Base)
        {
            (RGBBase, PressedColorBase) = (EmblemParts.ListColorsIcons[ID], true);
        }
        else
        {
            (RGBIcon, PressedColorIcon) = (EmblemParts.ListColorsIcons[ID], true);
        }

        Redraw();
    }

    /// <summary>The panel's own close: the emblem goes back to what it was when the designer opened.</summary>
    public void CloseDesignIcon()
    {
        (IDBase, IDIcon, RGBBase, RGBIcon) = _held;
        SetActive(false);
    }

    protected override void OnShow()
    {
        // A founder is not put back to the default emblem here, as the designer once did: that dropped an emblem accepted
        // earlier while the create screen still showed it. Closing without accepting restores what was held instead.
        _held = (IDBase, IDIcon, RGBBase, RGBIcon);
        (PressedColorBase, PressedColorIcon) = (false, false);
        var extras = DataManager.instance?.gclm?.clan_inventory_portrait ?? new ClanInventoryPortrait();
        Fill(ContentBase, ListButtonsBase, Shapes(MaxBase, extras.clan_base_logo_list).Select(id => Cell(false).SetButtonIcon(id, isBase: true)));
        Fill(ContentBaseColor, ListButtonsBaseColor, Colors().Select(index => Cell(true).SetButtonColor(index, isBase: true)));
        Fill(ContentIcon, ListButtonsIcon, Shapes(MaxIcons, extras.clan_icon_logo_list).Select(id => Cell(false).SetButtonIcon(id, isBase: false)));
        Fill(ContentIconColor, ListButtonsIconColor, Colors().Select(index => Cell(true).SetButtonColor(index, isBase: false)));
        Redraw();
    }

    private static IEnumerable<int> Shapes(int standard, List<ushort> unlocked) => Enumerable.Range(1, standard).Concat(unlocked.Select(id => (int)id));

    private static IEnumerable<int> Colors() => Enumerable.Range(0, EmblemParts.ListColorsIcons.Length);

    private ButtonLogoGuild Cell(bool isColor) => new(isColor, cell =>
    {
        if (cell.IsColor)
        {
            SelectColor(cell.ID, cell.IsBase);
        }
        else
        {
            SelectImage(cell.ID, cell.IsBase);
        }
    });

    private static void Fill(Widget container, List<ButtonLogoGuild> list, IEnumerable<ButtonLogoGuild> cells)
    {
        list.Clear();
        list.AddRange(cells);
        container.Refill(list);
    }

    /// <summary>One cell of a list grows; a colour's swatch alone grows, so quick taps never leave two enlarged.</summary>
    private static void Highlight(List<ButtonLogoGuild> list, int position, bool swatch)
    {
        foreach (var cell in list)
        {
            Widget part = swatch ? cell._image : cell;
            part.KillTweens();
            part.Scale = 1;
        }

        if (position < list.Count)
        {
            Widget chosen = swatch ? list[position]._image : list[position];
            chosen.ScaleTo(Enlarged, EnlargeSeconds);
        }
    }

    private void Redraw()
    {
        _IconPreview.SetIcon(IDBase, IDIcon, RGBBase, RGBIcon);
        CheckButtonSave();
    }
}
