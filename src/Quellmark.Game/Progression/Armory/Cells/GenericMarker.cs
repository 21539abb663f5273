using System.Globalization;

namespace Quellmark.Game.Progression;

/// <summary>The square cell that shows one item, wherever the game lists or previews pieces.</summary>
public sealed partial class GenericMarker(float size = GenericMarker.StandardSize, bool preview = false, bool popup = false) : View
{
    /// <summary>The dye in which a dungeon's possible loot is shown.</summary>
    private const int LootDye = 3;

    private static readonly Rgba ImprovableGreen = new(0, 1, 0);

    public Element _el { get; set; } = new();

    public double IDObject { get; private set; }

    /// <summary>The cell previews a piece, so it never offers to improve or fuse it.</summary>
    public bool Preview { get; set; } = preview;

    /// <summary>The cell says where the piece is in use: worn, in the dojo gear or in a preset.</summary>
    public bool Popup { get; set; } = popup;

    private static DataManager Data => DataManager.instance;

    private static AppController App => AppController.instance;

    private static ScriptableObjectController Catalogs => Database.instance._SOC;

    public void SetData(double ID)
    {
        IDObject = ID;
        SetData(App._Inventory.ElementAtOrDefault(App.getPositionByID(ID)) ?? new Element());
    }

    public void SetData(Element el)
    {
        _el = el;
        FillData();
    }

    public void SetDataPull(Element el)
    {
        SetData(el);
        Hide(Improve, Fuse);
    }

    public void FillData()
    {
        ShowPiece((EquipType)_el.GetTypeID(), _el.FullCounter.name);
        Quantity.Text = "";
        Improve.SetActive(!Preview && App._Inventory.Exists(piece => piece.ID == _el.ID) && Data.CanImprove(_el.ID));
        Fuse.SetActive(!Preview && Data.CanFuse(_el));
        if (Improve.ActiveSelf)
        {
            MarkerLVL._level.Color = ImprovableGreen;
        }

        ShowUse();
        // Shown exactly for a new piece: a reused cell once kept the mark of the piece that it showed before.
        NewItem.SetActive(_el.IsNew);
        CheckLock();
    }

    /// <summary>A piece that a reward describes, which is in no inventory.</summary>
    public void FillDataNotelement(Element el, string type)
    {
        _el = el;
        var slot = el.FullCounter.id != 0 ? EquipType.Weapon
            : (EquipType)(el.GetTypeID() != 0 ? el.GetTypeID() : Data.GetIDTypeEquipmentLocal(type));
        ShowPiece(slot, Data.GetNameFCByID(el.FullCounter.id));
        Hide(Improve, Fuse);
        PotentialLetter.SetActive(el.Potential >= 1);
    }

    /// <summary>A piece that a dungeon may drop; its <c>ID</c> is the server's number for its slot.</summary>
    public void FillDataRewardCampaign(Element el, string _type) => ShowPlain(_type == nameof(EquipType.Weapon)
        ? Catalogs._armory.GetIcon(EquipType.Weapon, el.SET)
        : Catalogs._armory.GetIcon(DataManager.SlotOfServerType((int)el.ID), el.SET, LootDye));

    public void SetRarityMark(string id) => SetRarityMark(int.Parse(id, CultureInfo.InvariantCulture));

    /// <summary>The frame tells the tier's family, and a figure its step within the family.</summary>
    public void SetRarityMark(int tier)
    {
        var family = (RarityLook)RarityTiers.FamilyOf(tier);
        Marker.Rarity = family;
        (_step.Text, _step.Color) = (RarityTiers.StepOf(tier) is > 0 and var step ? $"+{step}" : "", Theme.ColorOf(family));
    }

    public void CheckLock() => Lock.SetActive(Data.IsLocked(_el.ID));

    /// <summary>Greys the cell out.</summary>
    public void UnlockedElement() => Shade(Rgba.Grey);

    public void ActivateElement() => Shade(Rgba.White);

    private static void Hide(params ReadOnlySpan<Widget> marks)
    {
        foreach (var mark in marks)
        {
            mark.SetActive(false);
        }
    }

    private void Shade(Rgba shade)
    {
        Root.TintPictures(shade);
        FC.Color = MarkerLVL._level.Color = shade;
    }

    private void ShowPiece(EquipType slot, string fullCounter)
    {
        var isWeapon = slot == EquipType.Weapon;
        var isDyed = !isWeapon && _el.ColorID is > 0 and <= (int)ColorType.PvP;
        SetRarityMark(_el.RarityID);
        IconObject.Source = _el.SET == 0 ? "" : ItemArt.Piece(slot, _el);
        PotentialLetter.Source = Catalogs._icons.GetPotetialLetter(_el.Potential);
        PotentialLetter.SetActive(true);
        MarkerLVL.SetData(_el._LVL);
        MarkerLVL.SetActive(true);
        _Color.Source = isDyed ? Catalogs._icons.GetDyeColor($"{_el.ColorID}") : "";
        _Color.SetActive(isDyed);
        (FC.Text, FC.Background) = (fullCounter, new FlatSkin(Data.GetColorByIDFC(_el.FullCounter.id), 8, Theme.Ink, 3));
        var lines = Fonts.Get(TagStyle.Typeface, TagStyle.Size).MeasureText(FC.PlainText) > TagWidth ? 2 : 1;
        (FC.Style, FC.Height) = (lines > 1 ? TagStyle.Wrapped : TagStyle, (lines * TagLineHeight) + TagRim);
        FC.SetActive(isWeapon);
        Lock.Offset = new Vector2(0, isWeapon ? FC.Height ?? 0 : 0);

        // The marks above the tag's corner rise by the tag's second line.
        Fuse.Offset = Improve.Offset = new Vector2(0, isWeapon ? (lines - 1) * TagLineHeight : 0);
    }

    public void ShowPlain(string icon)
    {
        Hide(Improve, Fuse, _Color, FC, MarkerLVL, PotentialLetter);
        SetRarityMark(1);
        IconObject.Source = icon;
    }

    private void ShowUse()
    {
        var isSpare = Popup && !_el._Equipped;
        Equipped.SetActive(Popup && _el._Equipped);
        DefensiveType.SetActive(isSpare && App.GetIsEquippedDojo(_el.ID));
        var preset = isSpare && !DefensiveType.ActiveSelf ? App.GetIsInSlot(_el.ID) : 0;
        TypeSlotEquipped.Text = $"{preset}";
        TypeSlotEquipped.SetActive(preset != 0);
    }
}
