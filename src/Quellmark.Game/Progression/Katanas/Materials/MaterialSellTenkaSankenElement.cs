namespace Quellmark.Game.Progression;

/// <summary>
/// A material of the sell list: a tap adds one unit to the sale, the badge's minus takes one back, and a hold shows the
/// material's information instead.
/// </summary>
public sealed class MaterialSellTenkaSankenElement : View
{
    private const float CellSize = 120, BadgeHeight = 60;

    private readonly MaterialTenkaSankenElement _cell = new(size: CellSize);
    private readonly Action<ushort> _add, _remove;
    private Label _quantity_rest = null!;
    private Widget _rest_go = null!;
    private Button _button = null!;
    private uint _quantity_Max, _actual_quantity, _quantity_added;
    private float _Time;

    public MaterialSellTenkaSankenElement(Action<ushort> add, Action<ushort> remove) => (_add, _remove) = (add, remove);

    public ushort material_type_id { get; private set; }

    public float MaxTime { get; set; } = 1;

    /// <summary>The press under way opened the information, so its release is no tap.</summary>
    public bool Keeped { get; private set; }

    public bool Calculatingtime { get; private set; }

    public uint Chosen => _quantity_added;

    public void SetQuatinty(ushort material, uint quantity)
    {
        _ = Root;
        (material_type_id, _quantity_Max, _actual_quantity, _quantity_added) = (material, quantity, quantity, 0);
        _cell.SetData(material, quantity);
        _rest_go.SetActive(false);
    }

    public void Press()
    {
        if (_quantity_added + 1 > _quantity_Max)
        {
            return;
        }

        _quantity_added++;
        _add(material_type_id);
        Redraw();
    }

    public void PressMinus()
    {
        if (_quantity_added == 0)
        {
            return;
        }

        _quantity_added--;
        _remove(material_type_id);
        Redraw();
    }

    public void OpenInformation() => PermanentCanvasController.instance.InfoMaterialCost(material_type_id, _quantity_Max);

    /// <summary>
    /// A press starts the timing. The flag of a hold is cleared here, at the next press, rather than at release: the click
    /// comes after the release, and clearing it there would let a hold for information also add a unit to the sale.
    /// </summary>
    public void OnPressDown()
    {
        Keeped = false;
        (Calculatingtime, _Time) = (true, 0);
    }

    public void OnRelease() => (Calculatingtime, _Time) = (false, 0);

    public void OnClick()
    {
        if (!Keeped)
        {
            Press();
        }
    }

    protected override void OnShow() => _rest_go?.SetActive(_quantity_added > 0);

    protected override void OnFrame()
    {
        if (!Calculatingtime)
        {
            return;
        }

        // A finger that leaves the cell ends the press, as a release does.
        if (!_button.IsHovered)
        {
            OnRelease();
            return;
        }

        _Time += Time.DeltaTime;
        if (_Time > MaxTime)
        {
            (Calculatingtime, _Time) = (false, 0);
            OpenInformation();
            Keeped = true;
        }
    }

    protected override Widget Build()
    {
        var face = new Widget(_cell.Root).Size(CellSize);
        face.IgnoresInput = true;
        var button = _button = new Button(OnClick, face).Size(CellSize).Named("SellCell");
        button.PointerDown += OnPressDown;
        button.PointerUp += OnRelease;
        _rest_go = new Row(2, _quantity_rest = Kit.Tag(skin: Skins.RedTag), Kit.IconButton("kit/minus", PressMinus, size: 54).Named("SellMinus")).Hidden();
        return new Column(6, button, new Widget(_rest_go).Size(CellSize + 20, BadgeHeight)).Size(CellSize + 20, CellSize + BadgeHeight + 6);
    }

    private void Redraw()
    {
        _actual_quantity = _quantity_Max - _quantity_added;
        _quantity_rest.Text = $"X{_quantity_added}";
        _cell.ShowCount($"X{_actual_quantity}");
        _rest_go.SetActive(_quantity_added > 0);
        _cell.Root.Color = _actual_quantity == 0 ? Rgba.Grey : Rgba.White;
    }
}
