/*
 * Plays out what a turned card holds. Reveal is the entry: black essence goes straight to its own
 * panel, while a demon is first counted on the player's copy, then presented by ShowType, and
 * after a delay CheckNextStepOni adds the ultimate or essence panel. HoldPanels and AllowClose
 * govern when a tap may close all this, with PressToContinue as the shared flag. Once Skipped is
 * set, no panels open and only the card itself is updated.
 */
using static Quellmark.Game.App.AudioClipEnum;

namespace Quellmark.Game.Progression;

// What a turned card shows: the demon, and then what it became if the player already had it.
public sealed partial class SummonOniController
{
    private const float IntroSeconds = 0.25f, StarSeconds = 0.25f, NextStepDelay = 1.25f;
    private const float DemonHoldSeconds = 1.5f, EssenceHoldSeconds = 0.75f;

    public bool CanClose => PressToContinue.ActiveSelf;

    public void CloseWindow()
    {
        if (CanClose)
        {
            // Hiding the prompt along with the panels also turns CanClose false, so the next
            // reveal starts locked and without this card's panels.
            Array.ForEach([_panels, OniShowGO, GOUpUlti, BlackEssenceGO, PressToContinue], panel => panel.SetActive(false));
        }
    }

    private static void PopIn(Widget widget, float from)
    {
        widget.SetActive(true);
        widget.Scale = from;
        widget.ScaleTo(1, 0.3f).Eased(Ease.OutBack);
    }

    private void Reveal(SummonOption card)
    {
        if (card.Isblack)
        {
            RevealBlackEssence(card.Quantity, fromDuplicate: false);
            return;
        }

        var copy = Data.oni_list_original.WithId(card._idOni);
        // Counting changes the copy, so it must run once per card, even when skipped. A five-star
        // demon owned at ultimate 3 and drawn twice gives UltimateUp to 4 for the first card and
        // BlackEssence for the second.
        var outcome = Duplicates.Count(copy);
        if (!Skipped)
        {
            Run(ShowType(DemonLists.All.WithId(card._idOni), outcome == SummonOutcome.NewDemon, introOf: copy.id_oni_rarity));
            // The follow-up comes at 1.25 seconds, before the 1.5 second hold ends. An ultimate
            // panel can thus be closed 0.25 seconds later, while an essence panel restarts the
            // hold and can be closed at 2 seconds.
            After(NextStepDelay, () => CheckNextStepOni(card, copy, outcome));
        }
        else if (outcome == SummonOutcome.BlackEssence)
        {
            card.ShowEssence(copy.black_essence_price_oni_rarity);
        }
    }

    /// <param name="introOf">The rarity of the player's copy as it stood before the pull, which picks the intro.</param>
    private IEnumerator<Wait> ShowType(OniModel oni, bool isNew, int introOf)
    {
        var rarity = oni.id_oni_rarity;
        HoldPanels(DemonHoldSeconds);
        PlayReveal(rarity);
        Run(CountStars(rarity));
        (_name.Text, _element.Source) = (oni.name, DemonLooks.ElementIcon(oni.id_oni_elemental_type));
        _backdrop.Source = DemonLooks.Catalog.GetBackground(rarity);
        _figure.Show(oni);
        _newMark.SetActive(isNew);
        if (rarity == DemonRarity.FiveStars)
        {
            After(0.5f, () => _figure.Portrait.Shake(0.5f, 20, 200));
        }

        if (introOf >= DemonRarity.FiveStars)
        {
            Flash(DemonLooks.GetColorBackground(introOf), IntroSeconds);
            // Waiting out the rise of the flash lets the figure appear while the screen is fully
            // coloured; the flash then fades to uncover it.
            yield return Wait.Seconds(IntroSeconds);
        }

        OniShowGO.SetActive(true);
        PopIn(_figure, 0.4f);
        _figure.Burst(DemonLooks.GlowOf(rarity), 420 + 60 * rarity, 8 * rarity);
        // The portrait starts as a silhouette and takes on its colours after a delay that grows
        // with rarity.
        _figure.Portrait.Color = DemonLooks.Silhouette;
        _figure.Portrait.ColorTo(Rgba.White, 0.3f).Delayed(0.1f * rarity);
    }

    private void PlayReveal(int rarity) => Play(RevealSounds(rarity, softChime: Rng.Range(0, 10) < 6));

    /// <summary>What a revealed demon of a rarity sounds like; the rarer ones ring one of two chimes first.</summary>
    public static AudioClipEnum[] RevealSounds(int rarity, bool softChime)
    {
        // The choice matters for three and four stars only: five stars name buff_4 outright, lower
        // rarities have no chime, and a rarity without an arm of its own is silent.
        var chime = softChime ? buff_3 : buff_4;
        return rarity switch
        {
            < DemonRarity.ThreeStars => [Samurai_Bloqueo_Success],
            DemonRarity.ThreeStars => [chime, Samurai_Bloqueo_Success],
            DemonRarity.FourStars => [chime, Samurai_Bloqueo_Success, Noh],
            DemonRarity.FiveStars => [buff_4, Samurai_Bloqueo_Success, Kabuki],
            _ => [],
        };
    }

    private IEnumerator<Wait> CountStars(int rarity)
    {
        _stars.ShowRarity(rarity);
        // ToList makes the hiding happen at once for the whole row. Left lazy, each star would be
        // hidden only just before its own pop, and the later ones would show too early.
        var stars = Enumerable.Range(0, DemonLooks.StarsOf(rarity)).Select(index => _stars[index].Hidden()).ToList();
        foreach (var star in stars)
        {
            PopIn(star, 2.5f);
            yield return Wait.Seconds(StarSeconds);
        }
    }

    private void CheckNextStepOni(SummonOption card, OniModel copy, SummonOutcome outcome)
    {
        // A new demon matches neither branch and needs no second panel.
        if (outcome == SummonOutcome.UltimateUp)
        {
            ShowUltimateUp(copy, Data.oni_list_original_Pre.WithId(copy.id));
        }
        else if (outcome == SummonOutcome.BlackEssence)
        {
            RevealBlackEssence(copy.black_essence_price_oni_rarity, fromDuplicate: true);
            card.ShowEssence(copy.black_essence_price_oni_rarity);
        }

        CheckCanLeave();
    }

    private void ShowUltimateUp(OniModel now, OniModel before)
    {
        var color = Data.GetColorFuseUlti(now.id_oni_elemental_type);
        var pip = _pips.OfLevel(now.ulti_level);
        var cap = now.max_oni_level_oni_rarity;
        _ultimatePortrait.SetPortraitOni(now);
        _ultimateName.ShowUltimateOf(now);
        // The left value is 0 if the demon was not owned before the pull, since there was no cap
        // to raise.
        _capLine.Showing($"{(before.IsOwned ? cap : 0)}", $"{DemonLists.All.WithId(now.id).max_oni_level_oni_rarity}");
        _ultimateLine.Showing($"{before.UltimatePercentAt(before.ulti_level)}%", $"{now.UltimatePercentAt(now.ulti_level)}%");
        // The pips first show the old level, then the new one lights up: going from 2 to 3 draws
        // two, bursts the third and colours it 0.6 seconds later.
        _pips.Show(now, now.ulti_level - 1);
        PopIn(GOUpUlti, 0.8f);
        pip.Burst(color, 130);
        After(0.6f, () => pip.Color = color);
    }

    private void RevealBlackEssence(int quantity, bool fromDuplicate)
    {
        if (Skipped)
        {
            return;
        }

        Play(Samurai_Bloqueo_Success);
        BlackEssenceUp.Text = $"+{Loc.Number(quantity)} {Loc.Text("OniSummon_BlackEssence")}";
        TextMaxUlti.SetActive(fromDuplicate);
        // For a duplicate the panel sits at the bottom, leaving the demon in view; essence drawn
        // directly has the centre to itself.
        BlackEssenceGO.At(fromDuplicate ? Anchor.Bottom : Anchor.Center, y: fromDuplicate ? PanelLift : 0);
        HoldPanels(EssenceHoldSeconds);
        PopIn(BlackEssenceGO, 0.8f);
        CheckCanLeave();
    }

    /// <summary>Covers the cards, and lets a tap uncover them only after a while.</summary>
    private void HoldPanels(float seconds)
    {
        _panels.SetActive(true);
        PressToContinue.SetActive(false);
        // The pending timer is dropped first, or an earlier, shorter remaining hold would unlock
        // the panels before this one has run.
        Cancel(AllowClose);
        After(seconds, AllowClose);
    }

    private void AllowClose() => PressToContinue.SetActive(true);

    private void Flash(Rgba color, float rise)
    {
        // An earlier fade still running would pull the alpha against the new one.
        _flash.KillTweens();
        _flash.Color = color;
        _flash.FadeTo(1, rise).OnComplete(() => _flash.FadeTo(0, 0.45f));
    }
}
