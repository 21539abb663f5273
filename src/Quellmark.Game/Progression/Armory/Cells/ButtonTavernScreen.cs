namespace Quellmark.Game.Progression;

/// <summary>A cell of the armory's list. A tap selects its piece; a hold starts choosing several pieces to sell.</summary>
public sealed partial class ButtonTavernScreen : View
{
    public const float CellSize = 168;

    /// <summary>The <see cref="IDObject"/> of a forge gem among the fuse materials.</summary>
    public const double ForgeGem = -1;

    private const float MaxTime = 1;

    public double IDObject;

    /// <summary>The press under way has become a hold, so its release is no tap.</summary>
    private bool Keeped;

    public GenericMarker Marker { get; } = new(CellSize);

    /// <summary>Shown while the piece is chosen for a sale or a fusion.</summary>
    public Widget SelectionMark { get; } = NewSelectionMark();

    private static TavernScreen Armory => CanvasLobbyController.instance.TavernScript;

    private int Index => AppController.instance.getPositionByID(IDObject);

    private Element? Piece => DataManager.instance.GetElementFromInventory(IDObject);

    private bool IsProtected =>
        Piece is not { _Equipped: false } || AppController.instance.IsEquippedInSomeList(IDObject) || DataManager.instance.IsLocked(IDObject);

    public static Widget NewSelectionMark() =>
        new Widget(new Picture("kit/check").Size(104)).Fill().Skinned(new FlatSkin(Theme.Ink.WithAlpha(0.55f), 20)).Hidden();

    public void SetData(double id)
    {
        IDObject = id;
        Root.Name = $"Piece{id:0}";
        Marker.SetData(id);
    }

    /// <summary>What a plain tap does.</summary>
    public void ShowStats()
    {
        if (!Armory.FusionTime || !DataManager.instance.IsLocked(IDObject))
        {
            Select(Armory.ShowElement);
        }
    }

    /// <summary>Selects the piece again in a list that was rebuilt.</summary>
    public void ShowStatsInit() => Select(Armory.ShowInit);

    protected override Widget Build()
    {
        Marker.Root.IgnoresInput = true;
        var cell = new Button(OnTap, Marker, SelectionMark) { Tag = "ButtonTavern" }.Size(CellSize).Retained();
        cell.PointerDown += OnPress;
        cell.PointerUp += () => Cancel(KeepTap);
        return cell;
    }

    private void OnPress()
    {
        Keeped = false;
        if (!Armory.BreakingTime)
        {
            After(MaxTime, KeepTap);
        }
    }

    private void OnTap()
    {
        if (Keeped)
        {
            return;
        }

        if (!Armory.BreakingTime)
        {
            ShowStats();
        }
        else if (!IsProtected)
        {
            ToggleSale(SelectionMark.ActiveSelf ? Armory.CancelBreak : Armory.AddBreak);
        }
    }

    private void KeepTap()
    {
        Keeped = true;
        if (IsProtected || !Root.IsHovered)
        {
            return;
        }

        if (Armory.FusionTime)
        {
            ShowStats();
        }
        else
        {
            ToggleSale(Armory.InitBreak);
        }
    }

    private void ToggleSale(Action<double> change)
    {
        Select(Armory.ShowElement);
        SelectionMark.SetActive(!SelectionMark.ActiveSelf);
        change(IDObject);
    }

    private void Select(Action<int, ButtonTavernScreen> show)
    {
        if (Piece is { IsNew: true } piece)
        {
            piece.IsNew = false;
            Marker.SetData(piece);
            Database.instance.SaveIsNew();
        }

        if (Armory.FusionTime)
        {
            Armory.UC.ShowFusion(this);
        }
        else
        {
            show(Index, this);
        }
    }
}
