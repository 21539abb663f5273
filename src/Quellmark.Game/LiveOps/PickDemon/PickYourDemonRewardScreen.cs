/*
 * Covers the event with a reward until the player taps it away. SetReward fills the screen in one
 * of two ways, with a gift that pops up or with a demon whose stars light one by one, and Close
 * then hides it and hands the reward to DataManager. The continue prompt links the two: while it
 * is hidden, taps do nothing.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>Shows the day's gift, or the demon itself when its day has come.</summary>
public sealed class PickYourDemonRewardScreen : View
{
    private const float PromptDelay = 1.5f;
    private const float StarDelay = 0.25f;
    private const float ShakeSeconds = 0.5f;
    private const int TopRarity = 3;

    private readonly Widget _content = new();
    private readonly Label _prompt = new(Styles.Heading.In(Theme.Mist), "PickDemon_Continue");
    private ElementRewardVIP _reward = new();

    public void SetReward(ElementRewardVIP reward, int day)
    {
        _reward = reward;
        SetActive(true);
        // A gift can be closed at once; a demon only when ShowType brings the prompt up after
        // PromptDelay.
        _prompt.SetActive(!reward.HasOni);
        if (reward.HasOni)
        {
            ShowType(reward.Oni);
            return;
        }

        // The gift's cell must ignore input, or it could take the tap meant for the screen's own
        // Close. It starts at 0.3 of its size for the pop below.
        var gift = ButtonRewardVIP.Of(reward, 320).Root;
        (gift.IgnoresInput, gift.Scale) = (true, 0.3f);
        _content.Refill([
            new Column(90,
                new Label(Styles.Display, "PickDemon_Gift").Size(860, 140).Skinned(Skins.Stroke),
                InRays(gift),
                new Label(Styles.Title.In(Theme.PaleGold)).Saying($"{Loc.Text("Calendar_Text2")} {day}")),
        ]);
        gift.ScaleTo(1, 0.35f).Eased(Ease.OutBack);
    }

    public void Close()
    {
        // The prompt's visibility is the guard here, so hiding or showing it also changes when the
        // screen can be closed.
        if (_prompt.ActiveSelf)
        {
            SetActive(false);
            // The reward is handed over only on closing, and from the field, since SetReward has
            // long returned.
            DataManager.instance.SetRewardCoins(_reward);
        }
    }

    protected override Widget Build() =>
        new Widget(_content, _prompt.At(Anchor.Bottom, y: 220)) { Tapped = Close }
            .Fill().Skinned(new FlatSkin(Theme.Night.WithAlpha(0.96f))).Hidden();

    private static Widget InRays(Widget prize) =>
        new(new Picture("kit/rays").Size(1000).Colored(Theme.Gold.WithAlpha(0.45f)).Float(), Kit.Glow(Theme.Gold, 640), prize);

    private static AudioClipEnum[] SoundsOf(int rarity)
    {
        // Rarities 1 and 2 open with this random swell; the other arms don't use it.
        var swell = Rng.Range(0, 10) < 6 ? AudioClipEnum.buff_3 : AudioClipEnum.buff_4;
        return rarity switch
        {
            0 => [AudioClipEnum.Samurai_Bloqueo_Success],
            1 => [swell, AudioClipEnum.Samurai_Bloqueo_Success],
            2 => [swell, AudioClipEnum.Samurai_Bloqueo_Success, AudioClipEnum.Noh],
            _ => [AudioClipEnum.buff_4, AudioClipEnum.Samurai_Bloqueo_Success, AudioClipEnum.Kabuki],
        };
    }

    private static IEnumerator<Wait> LightStars(StarRow stars, int count)
    {
        // Waits before each star, so a row going from 0 to 3 has them lit at about 0.25, 0.5 and
        // 0.75 seconds.
        while (stars.Lit < count)
        {
            yield return Wait.Seconds(StarDelay);
            stars.Lit++;
        }
    }

    private void ShowType(OniModel oni)
    {
        var portrait = oni.Medallion(720);
        var stars = new StarRow(oni.StarCount, 96);
        _content.Refill([
            new Column(40, InRays(portrait), new Label(Styles.Display).Saying(oni.name).Size(860, 140).Skinned(Skins.Stroke), stars),
        ]);
        After(PromptDelay, () => _prompt.SetActive(true));
        Run(LightStars(stars, oni.StarCount));
        // The one constant serves as both delay and length: the shake runs from about 0.5 to 1
        // second, and so ends before the prompt appears at 1.5.
        if (oni.id_oni_rarity == TopRarity)
        {
            After(ShakeSeconds, () => portrait.Shake(ShakeSeconds, strength: 20, vibrato: 200));
        }

        Array.ForEach(SoundsOf(oni.id_oni_rarity), sound => FmodLobbyController.instance?.PlaySFXAudioSource(sound));
    }
}
