namespace Quellmark.Game.Progression;

/// <summary>
/// One katana material: its picture on a background and marker of its family's colours, with an amount, or on a cost
/// cell how many the player owns against how many are needed.
/// </summary>
public sealed class MaterialTenkaSankenElement : View
{
    private const string Short = "<color=#FF4F3E>", Enough = "<color=#00FF59>";

    private readonly float _size;
    private Label _quantity = null!;
    private Widget _background = null!, _marker = null!;
    private Picture _icon = null!;
    private uint _id;

    public MaterialTenkaSankenElement(bool cost = false, float size = 132) => (Cost, _size) = (cost, size);

    /// <summary>Shows owned against needed.</summary>
    public bool Cost { get; }

    /// <summary>The owned number's colour tag against the need: red when short, green when enough.</summary>
    public static string CostText(uint owned, uint needed) => $"{(owned < needed ? Short : Enough)}{Loc.Number(owned)}</color>/{Loc.Number(needed)}";

    public void SetData(uint id, uint quantity)
    {
        _ = Root;
        _id = id;
        var data = DataManager.instance;
        _background.Color = data.GetColorMaterialTenkaByIdBG(id);
        _marker.Color = data.GetColorMaterialTenkaByIdMarker(id);
        _quantity.Text = Cost ? CostText(data.GetQuantityMaterialByID(id), quantity) : Loc.Number(quantity);
        _icon.Source = Database.instance._SOC._icons.GetTenkaSankenIcons($"Tenka_Material_{id}");
    }

    public void SetData(uint id)
    {
        SetData(id, 1);
        _quantity.Text = "";
    }

    /// <summary>Writes something else in the amount's corner, as the sell list does with the units left.</summary>
    public void ShowCount(string text) => _quantity.Text = text;

    public void OpenInformation() => PermanentCanvasController.instance.InfoMaterialCost(_id, 0);

    protected override Widget Build() =>
        new Button(OpenInformation,
            _background = new Widget().Fill().Skinned(new FlatSkin(Rgba.White, 20, Theme.Ink, 4)),
            _marker = new Widget().Size(_size * 0.22f).Float(Anchor.TopLeft, 8, 8).Skinned(new FlatSkin(Rgba.White, float.MaxValue)),
            _icon = new Picture().Size(_size * 0.78f),
            _quantity = new Label(Styles.SmallFigure.Right).Float(Anchor.BottomRight, -8, 4))
        .Size(_size).Named("Material");
}
