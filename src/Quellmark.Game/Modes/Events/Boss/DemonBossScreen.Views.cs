namespace Quellmark.Game.Modes;

// The list of bosses, the boss view and the fight button's looks.
public sealed partial class DemonBossScreen
{
    /// <summary>
    /// The day's bosses to pick from, none of them looked at. A list drawn again by the day's reading, after a refused first
    /// choice, kept the view of the boss picked before: a row tapped went straight to the potions, and to that boss's fight.
    /// </summary>
    private void ShowList()
    {
        (IsinBoss, BossScreen, ActualPositionActivate) = (false, false, -1);
        ButtonNextFIGHT.Caption.Key = "INK_NEXT";
        CentralSelect.SetActive(true);
        CentralBoss.SetActive(false);
        ButtonNextFIGHT.SetActive(false);
        ButtonNextFIGHT.Look = ButtonLook.Grey;
        Run(InitButtonBoss());
    }

    private void CheckChoosed() => FillDataBoss();

    private void FillDataBoss()
    {
        ButtonNextFIGHT.SetActive(!OffersReset);
        (IsinBoss, BossScreen) = (true, BossChoosed || BossScreen);
        CentralBoss.SetActive(true);
        CentralSelect.SetActive(false);
        ContentButtons.DestroyChildren();
        NameBoss.Text = _shown.Name;
        BarLifeBoss.FillAmount = _life;
        RewardText.Text = Loc.Format("DB_RewardXP", Loc.Number(_shown.Experience));
        RecommendLevel.SetData(_shown.Level);
        var oni = ButtonInkDungeon.OniElement;
        DangerType.SetActive(ButtonInkDungeon.IsDanger(_shown.TypeElement, oni) && oni != ElementalType.Void);
        AdvantageType.SetActive(ButtonInkDungeon.IsAdvantage(_shown.TypeElement, oni));
        TypeBoss.Source = ButtonInkDungeon.ElementIcon(_shown.TypeElement);
        TypeBoss.SetActive(_shown.TypeElement != 0);
        _figure.Show(_shown.AssetName, _shown.dificulty);
        TextTries.Text = TriesText;
        TextTries.SetActive(true);
        if (BossChoosed)
        {
            CheckActualizeFight();
        }
        else
        {
            // A boss only looked at: the button goes on to the fight, as the row tap left it.
            (ButtonNextFIGHT.Look, ButtonNextFIGHT.Caption.Key) = (ButtonLook.Primary, "INK_FIGHT");
        }
    }

    /// <summary>Greyed for a fallen boss or without tries, the wait while it runs, and "next" until a boss is chosen.</summary>
    private void CheckActualizeFight()
    {
        var defeated = IsDefeated;
        DefeatedGO.SetActive(defeated);
        DemonBossResetButton.SetActive(OffersReset);
        ButtonNextFIGHT.Caption.SetActive(true);
        TextTimer.SetActive(false);
        if (defeated)
        {
            (ButtonNextFIGHT.Look, ButtonNextFIGHT.Caption.Key) = (ButtonLook.Grey, "INK_FIGHT");
        }
        else if (_tries.InCooldown)
        {
            ButtonNextFIGHT.Look = ButtonLook.Secondary;
            ButtonNextFIGHT.Caption.SetActive(false);
            TextTimer.SetActive(true);
        }
        else if (BossScreen)
        {
            (ButtonNextFIGHT.Look, ButtonNextFIGHT.Caption.Key) = (_tries.ActTries < 1 ? ButtonLook.Grey : ButtonLook.Primary, "INK_FIGHT");
        }
        else
        {
            (ButtonNextFIGHT.Look, ButtonNextFIGHT.Caption.Key) = (ButtonLook.Grey, "INK_NEXT");
        }

        if (OffersReset)
        {
            ButtonNextFIGHT.SetActive(false);
        }
    }

    private string TriesText => $"{Loc.Text("DB_Tries")} : {ActualTries}/{MaxTries}";

    private void ClearElements()
    {
        _figure.Show("", 0);
        ContentButtons.DestroyChildren();
    }
}
