namespace Quellmark.Game.Progression;

/// <summary>
/// Dresses the samurai puppet on its object. Every figure has its own; which pieces to show comes from the caller.
/// </summary>
public sealed class EquipController : Component
{
    public const int ArmourSlots = 5;
    public const int WeaponSlot = (int)EquipType.Weapon;

    /// <summary>The first set: its helmet leaves the hair showing, and it stands in for a set that has no drawing.</summary>
    private const int PlainSet = 1;
    private const string PlainWeapon = "10_1";

    /// <summary>A piece's base id is ten times its set's, plus a digit for the slot.</summary>
    private const int IdsPerSet = 10;

    /// <summary>How fast the awakened light drifts across each worn piece, sideways and down, in its sizes a second.</summary>
    private const float AwakenedDriftX = 0.1f, AwakenedDriftY = 0.2f;

    private const string SkinRole = "skin";

    private readonly Worn?[] _worn = new Worn?[ArmourSlots + 1];
    private string? _look;
    private bool _looksWhole;
    private string? _katana;

    public const string WardrobeName = "equipment";

    public static Wardrobe Wardrobe => Wardrobe.Load(WardrobeName);

    public Puppet Avatar => Object.Get<Puppet>()!;

    /// <summary>Wears those of six pieces that are marked as equipped, and nothing else. The weapon is always drawn.</summary>
    public void Dress(IReadOnlyList<Element> pieces)
    {
        ClearAllElements();
        for (var slot = 0; slot < ArmourSlots; slot++)
        {
            if (pieces[slot]._Equipped)
            {
                EquipElement(slot, pieces[slot].SET, pieces[slot].IDResources);
            }
        }

        EquipWeapon(pieces[WeaponSlot]);
    }

    /// <summary>Wears all of a set with its weapon, in one dye or (with 0) in its own colours.</summary>
    public void DressInSet(int SET, int colorid = 0)
    {
        for (var slot = 0; slot <= WeaponSlot; slot++)
        {
            Put(slot, new Worn(Known(SET) ?? $"{PlainSet}", slot == WeaponSlot ? "" : $"{colorid}"));
        }
    }

    /// <summary>Replaces what a slot wears. <paramref name="name"/> is the piece's resource key, which ends in its dye.</summary>
    public void EquipElement(int Type, int SET, string name) => Put(Type, new Worn(Known(SET) ?? $"{PlainSet}", DyeOf(name)));

    /// <summary>Shows one piece for a moment, as the armory's preview does.</summary>
    public void PreviewElement(Element _element)
    {
        if (!_element.IsWeapon || Known(_element.SET) is not null)
        {
            EquipElement(_element.GetTypeID(), _element.SET, _element.IDResources);
        }
    }

    public void UnEquip(int equipementType) => Put(equipementType, null);

    /// <summary>The dye that a slot is drawn in, or nothing when it is bare.</summary>
    public string? WornDye(int slot) => _worn[slot]?.Dye;

    /// <summary>Takes off the armour; the weapon stays.</summary>
    public void ClearAllElements()
    {
        for (var slot = 0; slot < ArmourSlots; slot++)
        {
            UnEquip(slot);
        }
    }

    /// <summary>Draws a weapon, or the first katana in place of one that has no drawing.</summary>
    public void EquipWeapon(Element el)
    {
        if (Known(el.SET) is null)
        {
            EquipWeaponBot(el.IDResources);
        }
        else
        {
            EquipElement(WeaponSlot, el.SET, el.IDResources);
        }
    }

    /// <summary>The same from a weapon's resource key alone.</summary>
    public void EquipWeaponBot(string name) => Put(WeaponSlot, WeaponNamed(name) ?? WeaponNamed(PlainWeapon));

    /// <summary>Draws the weapon of a resource key; an unknown one changes nothing.</summary>
    public void PreviewWeapon(string name) => Put(WeaponSlot, WeaponNamed(name) ?? _worn[WeaponSlot]);

    /// <summary>Puts a legendary katana in his hand, or with null his own sword again.</summary>
    public void DrawKatana(string? katana)
    {
        _katana = katana;
        Refresh(WeaponSlot);
    }

    /// <summary>Steeps the armour and the body in one of the wardrobe's looks.</summary>
    public void ChangeAllArmourMaterials(string? look, bool weaponToo = false)
    {
        (_look, _looksWhole) = (look, weaponToo);
        RefreshAll();
    }

    /// <summary>Lets a light drift over the figure until <see cref="GoToNormality"/>.</summary>
    public void AddPannerEffectArashi(Rgba light)
    {
        var panner = Object.Get<TexturePanner>() ?? Object.Add(new TexturePanner());
        panner.Init(true, true, AwakenedDriftX, AwakenedDriftY);
        (panner.Light, panner.Enabled) = (light, true);
    }

    public void GoToNormality()
    {
        Object.Get<TexturePanner>()?.Enabled = false;
        ChangeAllArmourMaterials(null);
    }

    private static string? Known(int set) => Wardrobe.Outfits.ContainsKey($"{set}") ? $"{set}" : null;

    private static string DyeOf(string resource) =>
        int.TryParse(resource.Split('_').ElementAtOrDefault(1), out var dye) ? $"{dye}" : "1";

    private static Worn? WeaponNamed(string resource) =>
        int.TryParse(resource.Split('_')[0], out var id) && id % IdsPerSet == 0 && Known(id / IdsPerSet) is { } set
            ? new Worn(set, DyeOf(resource))
            : null;

    private void Put(int slot, Worn? piece)
    {
        _worn[slot] = piece;
        if (slot == (int)EquipType.Breastplate)
        {
            RefreshAll();
        }
        else
        {
            Refresh(slot);
        }
    }

    /// <summary>
    /// The skin follows the figure's own breastplate, and shows through every other piece. Its own, not the player's:
    /// a rival or a hall of fame would otherwise be drawn in the skin of the player's armour.
    /// </summary>
    private Wardrobe.RoleColors BodyColors()
    {
        var breastplate = Wardrobe.Outfits[_worn[(int)EquipType.Breastplate]?.Set ?? $"{PlainSet}"];
        var skin = breastplate.Colors.GetValueOrDefault(SkinRole, Rgba.Hex(Wardrobe.Roles[SkinRole][0]));
        return _look is null ? new Wardrobe.RoleColors { [SkinRole] = skin } : Wardrobe.Looks[_look];
    }

    private void RefreshAll()
    {
        Avatar.Palette = Wardrobe.PaletteOf(BodyColors());
        for (var slot = 0; slot <= WeaponSlot; slot++)
        {
            Refresh(slot);
        }
    }

    private void Refresh(int slot)
    {
        var piece = ScriptableArmoryController.PieceNames[slot];
        var worn = slot == WeaponSlot && _katana is not null ? new Worn(_katana, "") : _worn[slot];
        if (worn is null)
        {
            Wardrobe.TakeOff(Avatar, piece);
        }
        else
        {
            Wardrobe.Wear(Avatar, piece, worn.Set, worn.Dye, slot < WeaponSlot || _looksWhole ? BodyColors() : null);
        }

        if (slot == (int)EquipType.Helmet)
        {
            Avatar.Show("hair", worn is null || worn.Set == $"{PlainSet}");
        }
    }

    private sealed record Worn(string Set, string Dye);
}
