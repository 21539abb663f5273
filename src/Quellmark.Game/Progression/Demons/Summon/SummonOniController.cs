/*
 * Runs the summon scene from the first tap to the return to the lobby. PressAltarFunction starts
 * sound, altar and spirits side by side; the altar calls OpenPSInit for the flash and then
 * EndInvoke, which deals one card per loot entry. Each card is given Reveal as its callback, and
 * CheckCanLeave brings up the leave button once all are turned. Loot is read live from Data.bpom,
 * so that must stay in place until Leave replaces it.
 */
namespace Quellmark.Game.Progression;

/// <summary>The summon scene. The server has already granted everything; this only reveals it, card by card.</summary>
public sealed partial class SummonOniController : View
{
    private const int TenPulls = 10;

    public List<SummonOption> ListButtons { get; } = [];

    public bool Skipped { get; private set; }

    /// <summary>Return comes up where Turn all was, under the taps of a player who hurries the cards on.</summary>
    private SecondClick _allTurned = new();

    private static DataManager Data => DataManager.instance;

    private static List<ProductOniLootModel> Loot => Data.bpom.original_loot;

    public void PressAltarFunction()
    {
        // Hidden first, so that a second tap cannot start a second rite.
        PressAltar.SetActive(false);
        Run(PlayRite());
        Run(_altar.Perform(OpenPSInit, EndInvoke));
        Run(_altar.Release(Loot.Select(SummonOption.RarityOf)));
    }

    public void Skip()
    {
        // Set before the cards turn, so that a Reveal they call takes the quiet path and Play
        // stays silent.
        Skipped = true;
        ListButtons.ForEach(card => card.ShowType());
        CheckCanLeave();
    }

    public void Leave()
    {
        if (!_allTurned.TakesPress())
        {
            return;
        }

        LeaveButton.SetActive(false);
        Data.bpom = new BuyProductOniModel();
        // These copies were changed by the counting in Reveal and are spent once the scene ends.
        Data.oni_list_original.Clear();
        PermanentCanvasController.instance.BlockScreen.SetActive(false);
        PermanentCanvasController.instance.LoadLobbyScene();
    }

    protected override void OnStart() => PermanentCanvasController.instance.EndLoadingScreen();

    private IEnumerator<Wait> PlayRite()
    {
        Play(AudioClipEnum.buff_6);
        yield return Wait.Seconds(1.3f);
        foreach (var rarity in Loot.Select(SummonOption.RarityOf))
        {
            Play(rarity switch
            {
                DemonRarity.FiveStars => AudioClipEnum.magic_explosion,
                DemonRarity.FourStars => AudioClipEnum.cast_4,
                _ => AudioClipEnum.cast_5,
            });
            yield return Wait.Seconds(0.15f);
        }

        // Ten pulls reach the last sound at 1.3 + 10 * 0.15 + 0.9 = 3.7 seconds, just as the altar
        // calls EndInvoke; a single pull gets there at 1.3 + 0.15 + 2.4 = 3.85.
        yield return Wait.Seconds(Loot.Count == TenPulls ? 0.9f : 2.4f);
        Play(AudioClipEnum.heal_9);
    }

    private void Play(params ReadOnlySpan<AudioClipEnum> clips)
    {
        foreach (var clip in Skipped ? [] : clips)
        {
            FmodLobbyController.instance.PlaySFXAudioSource(clip);
        }
    }

    private void OpenPSInit() => Flash(Theme.Paper, rise: 0.2f);

    private void EndInvoke()
    {
        CutRunNotice.SummonShown();
        Data.ComingToInvokeOni = true;
        // The |= keeps a true set earlier, even if this loot would not set it.
        Data.RateUsBool |= Loot.Exists(loot => loot.black_essence == 0 && loot.id_oni > DemonLooks.LastFourStarDemon);
        foreach (var (index, loot) in Loot.Index())
        {
            var card = new SummonOption(loot, Loot.Count == 1 ? LoneCardWidth : CardWidth, Reveal);
            // A lone card is centred at the height of the middle row. The modulo wraps, so an
            // eleventh card would share the first place.
            var place = Loot.Count == 1 ? Places[0] with { X = 0, Y = 120 } : Places[index % Places.Length];
            ListButtons.Add(card);
            _cards.AddChild(card.Root);
            (card.Root.Offset, card.Root.Scale) = (new Vector2(0, 300), 0);
            // Each card starts 0.05 seconds after the one before, so the tenth sets off at 0.45
            // and lands at 0.9.
            card.Root.MoveTo(place.X, place.Y, 0.45f).Eased(Ease.OutCubic).Delayed(index * 0.05f);
            card.Root.ScaleTo(1, 0.45f).Eased(Ease.OutBack).Delayed(index * 0.05f);
        }

        _hint.SetActive(true);
        SkipButton.SetActive(ListButtons.Count > 1);
        CheckCanLeave();
    }

    private void CheckCanLeave()
    {
        // An empty list also counts as all turned. The check on the leave button makes repeated
        // calls harmless, so Arrive runs once, when the button first appears.
        if (ListButtons.TrueForAll(card => card.Revealed) && !LeaveButton.ActiveSelf)
        {
            _hint.SetActive(false);
            SkipButton.SetActive(false);
            LeaveButton.SetActive(true);
            _allTurned.Arrive();
        }
    }
}
