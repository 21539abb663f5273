/*
 * Switches one view between two faces and remembers in info_small which was shown last. SetPopUp
 * fills the small face from InfoTexts and places it on the screen. SetPopUpGeneral has Explain
 * turn a reward into an Explanation, or hands a material to SetInfoMaterialTenka, and both fill
 * the large face through ShowGeneral. GetName, GetDescription and OnFrame read the flag to know
 * which face they deal with.
 */
namespace Quellmark.Game.Ui;

/// <summary>Explains a currency in a bubble that the next touch dismisses, or a reward in a panel with what the player holds of it.</summary>
public sealed partial class PopUpInformation : View
{
    /// <summary>
    /// BoostLeft drops the fraction after dividing by this and adds one: 5400 seconds give 1 + 1 =
    /// 2 hours, and 60 seconds give 0 + 1 = 1.
    /// </summary>
    private const int SecondsPerHour = 3600;

    private bool info_small;
    private uint _type;

    private static DataManager Data => DataManager.instance;

    /// <summary>The hours that a boost still runs, counting the hour begun.</summary>
    public static string BoostLeft(float seconds) =>
        seconds > 0 && (int)(seconds / SecondsPerHour) + 1 is var hours
            ? TimeTexts.Say((hours, TimeTexts.Hours))
            : Loc.Text("Magatama_General_Notboost");

    public void SetPopUp(Vector3 position, InfoType type, uint typecoin)
    {
        // Must be set before the call below, which reads it to choose the texts.
        _type = typecoin;
        SetPopUp(position, type);
    }

    public void SetPopUp(Vector3 position, InfoType type)
    {
        ShowFace(small: true);
        // The stack gets the same widget that OnFrame later asks about with TakeBackForBubble, and
        // a callback that hides the whole view.
        PopupStack.Current.BubbleShown(PopUpCoins, () => SetActive(false));
        FmodLobbyController.instance.PlaySFXAudioSource(AudioClipEnum.FooterButton);
        VIPExplanation.SetActive(type == InfoType.VIPPointsEvent);
        (Title.Text, Description.Text) = InfoTexts.Of(type, _type);
        // Keeps the bubble's position in the middle of the screen: at a width of 1000, X stays
        // within 350 to 650, and at a height of 2000, Y stays within 500 to 1500.
        PopUpCoins.Position = position with
        {
            X = Math.Clamp(position.X, 0.35f * Screen.Width, 0.65f * Screen.Width),
            Y = Math.Clamp(position.Y, 0.25f * Screen.Height, 0.75f * Screen.Height),
        };
    }

    public void SetPopUpGeneral(ElementRewardVIP element)
    {
        FmodLobbyController.instance.PlaySFXAudioSource(AudioClipEnum.FooterButton);
        var explanation = Explain(element);
        // The material counts only when no arm of Explain matched. With neither, the null goes on
        // to ShowGeneral, which blanks the texts.
        if (explanation is null && element.MaterialTenkaID != 0)
        {
            SetInfoMaterialTenka(element.MaterialTenkaID, element);
            return;
        }

        ShowGeneral(explanation);
        Button.SetReward(element);
    }

    public void SetInfoMaterialTenka(uint id, ElementRewardVIP element)
    {
        ShowGeneral(new Explanation(
            Data.GetNameTenkaSankenMaterial(id), Loc.Text("Tenka_Sanken_Material_Default_Subtitle"),
            Data.GetDescriptionTenkaSankenMaterial(id), $"{Data.GetQuantityMaterialByID(id)}"));
        Button.SetRewardNoQuantitys(element);
    }

    public string GetName() => (info_small ? Title : TitleGeneral).Text;

    public string GetDescription() => (info_small ? Description : DescriptionGeneral).Text;

    public void CloseGeneral() => SetActive(false);

    protected override void OnFrame()
    {
        // The panel is a popup, which the back key closes as its close does; the bubble goes at any touch or at the key.
        if (info_small && (Input.Touch is { Phase: not TouchPhase.Ended } || PopupStack.Current.TakeBackForBubble(PopUpCoins)))
        {
            SetActive(false);
        }
    }

    /// <summary>
    /// The first matching arm wins, so the whole-gem test must stand before the one for any gems.
    /// If a gem took 10 fragments, 37 held would show as 3 under a gem reward and as 7 under a
    /// fragment reward.
    /// </summary>
    private static Explanation? Explain(ElementRewardVIP it) => it switch
    {
        { GemQuantity: >= RarityTiers.FragmentsPerForgeGem } => Gems(it, "GemForge", FragmentsHeld(it) / RarityTiers.FragmentsPerForgeGem),
        { GemQuantity: > 0 } => Gems(it, "GemFragments", FragmentsHeld(it) % RarityTiers.FragmentsPerForgeGem),
        { Omamoris: > 0 } => new(Loc.Text("Store_Goods_Omamoris"), Loc.Text("Store_Goods_Omamoris"), Loc.Text("Magatama_General_Omamoris_Description"), $"{Data.loginModel.raid_tickets}"),
        { BoostXP: > 0 } => General("BoostEXP", BoostLeft(Data.loginModel.bonus_exp_remaining_seconds)),
        { BoostMons: > 0 } => General("BoostMons", BoostLeft(Data.loginModel.bonus_mons_remaining_seconds)),
        { BoostEssence: > 0 } => General("BoostEssence", BoostLeft(Data.loginModel.bonus_essence_remaining_seconds)),
        { ConsumableEssenceQuantity: > 0 } => new(
            Data.GetNameByReward(it),
            Loc.Text("Comsumable_general_description"),
            Loc.Text(EssenceItem.Find(it.IDConsumableEssence) is { Family: EssenceItem.Talisman }
                ? "Comsumable_general_description_talisman"
                : "Comsumable_general_description_stone"),
            $"{Data.GetProductById(it.IDConsumableEssence).quantity}"),
        _ => null,
    };

    /// <summary>
    /// The gem's family is the index into the inventory; an index outside the list, or an empty
    /// entry, counts as 0.
    /// </summary>
    private static int FragmentsHeld(ElementRewardVIP gems) =>
        Data.loginModel.inventory_gem_forge.ElementAtOrDefault(RarityTiers.FamilyOf(gems.RarityGem))?.quantity ?? 0;

    private static Explanation Gems(ElementRewardVIP gems, string kind, int held) =>
        General(kind, $"{held}") with { Title = Data.GetNameByReward(gems) };

    /// <summary>
    /// The kind becomes part of three text keys, so "BoostEXP" needs
    /// Magatama_General_BoostEXP_Title, _Subtitle and _Description.
    /// </summary>
    private static Explanation General(string kind, string held) => new(
        Loc.Text($"Magatama_General_{kind}_Title"), Loc.Text($"Magatama_General_{kind}_Subtitle"),
        Loc.Text($"Magatama_General_{kind}_Description"), held);

    /// <summary>
    /// Null writes empty texts, so that nothing of the reward shown before remains, and hides the
    /// reward's button.
    /// </summary>
    private void ShowGeneral(Explanation? explanation)
    {
        ShowFace(small: false);
        (TitleGeneral.Text, Subtitle.Text, DescriptionGeneral.Text, QuantityText.Text) = explanation ?? new("", "", "", "");
        Button.SetActive(explanation is not null);
    }

    /// <summary>
    /// Sets the flag and both faces together, so that exactly one face is switched on and the flag
    /// agrees with it.
    /// </summary>
    private void ShowFace(bool small)
    {
        info_small = small;
        PopUpCoins.SetActive(small);
        PopUpGeneral.SetActive(!small);
    }

    private sealed record Explanation(string Title, string Subtitle, string Description, string Held);
}
