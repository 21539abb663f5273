/*
 * Shows one of two panels when an act is finished: the usual one with scenery, unlocked act and
 * coin cells, or a fixed ending. OnShow chooses by the dungeon id in the shared state and fills
 * the usual panel from what the run left there; ListButtons adds the coin cells after a short
 * delay. ClaimReward closes either panel and moves on to the tutorial mission, the coin flight and
 * the offer.
 */
namespace Quellmark.Game.Modes;

/// <summary>Celebrates a finished act and shows the coins that it paid, or closes the campaign.</summary>
public sealed partial class RewardFinishAct : View
{
    private const float CellDelay = 0.6f;
    private const int ActWithoutOffer = 2;

    private Widget _normal_reward_act = null!, _last_act_reward = null!, List = null!;
    private Label Title = null!, SubTitleAct = null!;
    private Picture _scenery = null!;

    private static DataManager State => DataManager.instance;

    protected override Widget Build() =>
        Kit.Popup("Act_Complete", null,
            _normal_reward_act = new Column(20,
                CampaignParts.Framed(_scenery = new Picture(fit: PictureFit.Cover), 380,
                    new StarRow(3, 110, lit: 3).At(Anchor.Bottom, y: -24)),
                Title = new Label(Styles.InkTitle.Sized(64)).Margins(top: 16),
                new Row(12, new Picture("kit/unlock").Size(56), SubTitleAct = new Label(Styles.InkHeading.In(Theme.Crimson))),
                List = new Row(24).FillWidth().Tall(220).Skinned(Skins.WashiWell)).FillWidth(),
            _last_act_reward = new Column(20,
                CampaignParts.Framed(new Picture("campaign/banner/ending", PictureFit.Cover), 460),
                new Label(Styles.InkTitle, "Act_Last_Title"),
                new Label(Styles.InkBody, "Act_Last_Text")).FillWidth(),
            Kit.Button("Act_Claim", ClaimReward))
        .OnLayer(Layers.Rewards).Hidden();

    protected override void OnShow()
    {
        // From LastDungeon upwards the ending shows; its picture and texts are set in Build, so
        // the rest of this method is skipped.
        var isLast = State.DungeonID >= CampaignRules.LastDungeon;
        _normal_reward_act.SetActive(!isLast);
        _last_act_reward.SetActive(isLast);
        if (isLast)
        {
            return;
        }

        // Emptied first, or the cells of an earlier showing would stand here for the 0.6 seconds
        // until ListButtons refills the row.
        List.Refill([]);
        After(CellDelay, ListButtons);
        _scenery.Source = State._ActModel is { } act ? CampaignParts.BannerOf(act) : "campaign/banner/ending";
        Title.Text = State.NameActualAct;
        // With no _FinishActModel the name comes out empty and just the unlocked text remains.
        SubTitleAct.Text = $"{State._FinishActModel?.unlocked_act.name} {Loc.Text("Act_Unlocked_Text1")}";
    }

    private void ListButtons() =>
        List.Refill(State._finish_saya_model.Select(row => ButtonRewardVIP
            .Of(new ElementRewardVIP { SayaCoinID = row.id_saya_coin_type_reward, SayaCoinQuantity = row.quantity })
            .Root.With(new AparitionTween())));

    /// <summary>The coins came with the run's result; this only shows them fly.</summary>
    private void ClaimReward()
    {
        SetActive(false);
        State.CheckMissionTutorial();
        // The flight is a fixed 10 coins of type 1, whatever quantities the cells list.
        State.SetRewardCoins(new ElementRewardVIP { SayaCoinID = 1, SayaCoinQuantity = 10 });
        // Finishing act 2 ends here; other acts, the last included, go on to the bundle.
        if (State.currentActId != ActWithoutOffer)
        {
            State.CheckOfferCustomBundle();
            PopUpController.instance.OpenCustomBundle();
        }
    }
}
