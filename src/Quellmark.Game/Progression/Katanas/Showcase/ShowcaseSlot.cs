namespace Quellmark.Game.Progression;

/// <summary>
/// One katana of the showcase: its label, its mesh on its stand, its information panel (awakening, passive, sharpening),
/// its equip button, the glow of the worn one and the button into its details.
/// </summary>
public sealed class ShowcaseSlot
{
    private const float MeshWidth = 300, MeshHeight = 520;

    /// <summary>The icons' level tags hang below them: the sharpening's level keeps clear of a tag's marks over its letters.</summary>
    private const float TagsOverhang = 14;

    public ShowcaseSlot(byte id, Action openDetails, Action equip)
    {
        Id = id;
        Mesh = new KatanaMesh(KatanaLook.Of(id)) { Yaw = RestingYaw(id) }.Size(MeshWidth, MeshHeight);
        Awakening = new IconAbilityTenka(passive: false, size: 96);
        PassiveIcon = new IconAbilityTenka(passive: true, size: 96);
        Sharpening = new Label(Styles.Figure);
        Equip = Kit.Button("Tenka_Sanken_Equip", equip, ButtonLook.Secondary).Size(250, 96).Named($"Equip{KatanaTracks.IconName(id)}");
        Effect = Kit.Glow(Theme.Gold.WithAlpha(0.55f), 420).Hidden();
        Details = Kit.IconButton("kit/katana", openDetails, size: 92).Named($"Details{KatanaTracks.IconName(id)}");
        Label = Kit.Tag(skin: Skins.InkTag).Padded(18, 5);
        Panel = new Column(TagsOverhang, new Row(8, Awakening, PassiveIcon), Sharpening).Padded(10, 8).Skinned(Skins.Well);
        Locked = new Row(8, new Picture("kit/lock").Size(60), new Label(Styles.Caption.Wrapped.In(Theme.PaleGold), $"Tenka_Sanken_Found_{id}").Wide(230))
            .Named($"Locked{KatanaTracks.IconName(id)}").Hidden();
        Group = new Column(10, Label, new Widget(Effect, Mesh, Details.Float(Anchor.BottomRight, 0, 40)), new Widget(Panel).Tall(170),
            new Widget(Equip, Locked).Size(320, 96)).Wide(340);
    }

    public byte Id { get; }

    /// <summary>
    /// How a katana stands on its rack: its flat towards the player, so that its curve and its pale edge show, the outer
    /// two turned a little inwards.
    /// </summary>
    public static float RestingYaw(byte id) => RackTurn * (id - KatanaTracks.Arashi);

    private const float RackTurn = 18;

    /// <summary>The katana's column: label, model, panel and buttons.</summary>
    public Column Group { get; }

    public Label Label { get; }

    public KatanaMesh Mesh { get; }

    public IconAbilityTenka Awakening { get; }

    public IconAbilityTenka PassiveIcon { get; }

    public Label Sharpening { get; }

    public Widget Panel { get; }

    public TextButton Equip { get; }

    /// <summary>In the equip button's place while the katana is not the player's: a padlock and how it is earned.</summary>
    public Widget Locked { get; }

    public Widget Effect { get; }

    public Button Details { get; }

    public bool Sheathed { get; set; } = true;
}
