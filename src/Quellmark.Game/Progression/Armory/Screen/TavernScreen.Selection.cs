namespace Quellmark.Game.Progression;

// The selected piece: its card, its popup, and what wearing it would do to the hero's stats.
public sealed partial class TavernScreen
{
    private const float PopupDelay = 0.05f;

    /// <summary>One dojo set piece adds 8 to the hero's dojo multiplier.</summary>
    private const float DojoShare = 0.125f;

    public ButtonTavernScreen? CurrentButtonClicked { get; private set; }

    /// <summary>Works the hero's stats out afresh and shows them.</summary>
    public void UpdateStats()
    {
        App.ActualizeStatsPlayer();
        _heroStats.ShowValues();
        SetUPStatsZero();
        CheckBonusPVPImage();
    }

    /// <summary>The dojo set's badge, with the number of its pieces worn.</summary>
    public void CheckBonusPVPImage()
    {
        var dojoPieces = (int)(App.PlayerStats.GetPVPSetMul() * DojoShare);
        _bonus_pvp_image.SetActive(dojoPieces >= 1);
        if (dojoPieces >= 1)
        {
            _bonus_pvp_image.SetData(dojoPieces);
        }
    }

    /// <summary>Shows how the hero power would change with the selected piece.</summary>
    public void FillHeroStats() => _heroStats.ShowPowerChange(ActElement switch
    {
        null => 0,
        var piece when WornInSlotOf(piece) is { } worn => App.PlayerStats.GetHeroPowerPreview(worn.ID, piece.ID),
        var piece => piece.GetHeroPower(),
    });

    /// <summary>The player has tapped the cell of the piece at that index of the inventory.</summary>
    public void ShowElement(int position, ButtonTavernScreen button)
    {
        if (!BreakingTime)
        {
            CancelAllBreak();
        }

        ShowInit(position, button);
    }

    public void ShowInit(int position, ButtonTavernScreen button)
    {
        (ActElement, CurrentButtonClicked) = (App._Inventory[position], button);
        Model.Equipment.PreviewElement(ActElement);
        ShowElementStats();
        CheckIsNewObjectType(ActElement.GetTypeID());
        EquipPopUp.Body.SetActive(false);
        PositioningEquipPopUp();
        KeepInView(button);
        FillHeroStats();
        SetLocked();
    }

    /// <summary>Fills the selected piece's card, and writes beside the hero's stats what it would change.</summary>
    public void ShowElementStats()
    {
        PopUpInfo.SetActive(ActElement is not null);
        SetUPStatsZero();
        if (ActElement is not { } piece)
        {
            return;
        }

        SETText.Text = Loc.Format("Tavern_SetNumber", piece.SET);
        _pieceStats.SetData(piece);
        _pieceResistance.Of((int)piece.GetRaidBonus()).SetActive((int)piece.GetRaidBonus() != 0);
        CheckTutorialTalisman();
        _heroStats.ShowChanges(piece, WornInSlotOf(piece));
    }

    /// <summary>Points at improving a piece that is below the best level yet reached in its slot.</summary>
    public void CheckTutorialTalisman()
    {
        if (ActElement is { } piece)
        {
            _tutorial_guide_talisman.SetActive(piece._LVL < Data.GetMaxLevelBonusType(piece.GetTypeID()));
        }
    }

    private void ShowCard(Element? piece)
    {
        ActElement = piece;
        ShowElementStats();
        SetLocked();
    }

    private static Element? WornInSlotOf(Element piece) => App._Elements[piece.GetTypeID()] is { _Equipped: true } worn ? worn : null;

    /// <summary>While a list is open the room beside the stats is kept for changes; otherwise it shows the bonuses.</summary>
    private void SetUPStatsZero()
    {
        _heroStats.ResetStatsZero();
        if (!OpenedStats)
        {
            var set = Data.GetisSetEffect();
            _heroStats.ShowBonuses(set);
            _heroStats.ShowPowerChange(0);
            _setEffect.Show(set);
        }
    }

    private void PositioningEquipPopUp()
    {
        if (CurrentButtonClicked is { } cell && ActElement is { } piece && !BreakingTime)
        {
            EquipPopUp.SetActive(true);
            EquipPopUp.Position = cell.Root.Position;
            EquipPopUp.Show(piece);
            After(PopupDelay, CDSetActive);
        }
    }

    private void CDSetActive() => EquipPopUp.Body.SetActive(!BreakingTime);

    private void OpenPopUpDescription(int row) =>
        Describe(Login.stats_description.ElementAtOrDefault((int)HeroStat.All[row].Kind - 1)?.description);

    private void Describe(string? text)
    {
        _description.Text = text ?? "";
        PopUpInfoStats.SetActive(_description.Text != "");
    }
}
