/*
 * Stages each line of a dialogue: which portraits and name plates show, and what the line's effect
 * does to them. InitConversation calls SetFirstPortrait once, then SetNextConversation calls
 * SetImageConversation and SetEffectEspecial for each line. That order matters, as an effect such
 * as Hide or Vanish has to undo what the line has just shown.
 */
namespace Quellmark.Game.LiveOps;

// Who is seen during a line, and the line's effect.
public sealed partial class NovelDialogController
{
    private const float HurtSeconds = 0.75f;
    private const float ShakeSeconds = 0.25f;
    private const float CameraShake = 0.9f;
    private const float PortraitShake = 22;

    private SpeakerSlot Speaker => _slots[Line.SlotCharacter == 0 ? 0 : 1];

    private SpeakerSlot Listener => _slots[Line.SlotCharacter == 0 ? 1 : 0];

    /// <summary>
    /// Tells whether a side has anyone on it in the whole dialogue, so that a side with no one
    /// stays hidden from the first line. Narrator lines do not count, whatever slot they carry.
    /// </summary>
    private bool SlotCharacter(int id) =>
        Conversation.Exists(line => line.SlotCharacter == id && line.Portrait != PortraitType.Narrator);

    private void SetFirstPortrait()
    {
        foreach (var (id, slot) in _slots.Index())
        {
            // A side without a portrait line gets null, which empties its picture. Both sides
            // start transparent, so the first Speak or Listen fades them in.
            slot.Enter(Conversation.Find(line => line.SlotCharacter == id && line.HasPortrait));
        }
    }

    private void SetImageConversation()
    {
        foreach (var (id, slot) in _slots.Index())
        {
            slot.Plate.SetActive(false);
            slot.Portrait.SetActive(Line.Portrait != PortraitType.Narrator && SlotCharacter(id));
        }

        if (Line.Portrait == PortraitType.Narrator)
        {
            return;
        }

        Listener.Listen();
        if (Line.HasPortrait)
        {
            Speaker.Speak(Line.Portrait, NameOf(Line));
        }
        else
        {
            // Without Speak the plate, switched off above, stays off too: the line has neither
            // face nor name.
            Speaker.Portrait.SetActive(false);
        }
    }

    // The plate names the speaker in the player's language, where the constant's own name would be English in all six.
    private static string NameOf(EventConversation line) => line switch
    {
        _ when OnboardingController.instance
            is { OBState: OnBoardingState.SenseiCombat or OnBoardingState.Register } or { BGW: true } =>
            Loc.Text(line.CharacterName),
        { Character: Charactertype.Player } => DataManager.instance.loginModel.username,
        { Name: CharacterName.None } => Loc.Text(line.CharacterName),
        _ => Loc.Text(Story.SpeakerKey(line.Name)),
    };

    private void SetEffectEspecial()
    {
        // Lifting comes first: after the steps it would undo a shadow that this very line casts.
        Array.ForEach(_slots, slot => slot.LeaveShadow());
        Daruma.SetActive(Line.Effect == EspecialEffect.Daruma);
        // Numbered effects mean a fixed side, 1 for left and 2 for right, whoever speaks; Listener
        // is the side opposite the speaker.
        var (left, right) = (_slots[0], _slots[1]);
        Action[] steps = Line.Effect switch
        {
            EspecialEffect.Hurt => [Flash, Shake],
            EspecialEffect.Shake => [Shake],
            EspecialEffect.BlackSilhouette1 => [left.EnterShadow],
            EspecialEffect.BlackSilhouette2 => [right.EnterShadow],
            EspecialEffect.HideSecondaryPortrait => [Listener.Hide],
            EspecialEffect.HideSecondaryPortraitHurt => [Flash, Shake, Listener.Hide],
            EspecialEffect.DeletePortraitSlot1 => [left.Vanish],
            EspecialEffect.DeletePortraitSlot2 => [right.Vanish],
            EspecialEffect.BlackSilhouette1_HidePortrait => [left.Blacken, right.Hide],
            EspecialEffect.BlackSilhouette2_HidePortrait => [right.Blacken, left.Hide],
            EspecialEffect.HideBothPortraits => [left.Hide, right.Hide],
            EspecialEffect.ActivateArashiPower => [() => CombatTenkaSankenController.instance.ActivateArashiPower()],
            _ => [],
        };
        Array.ForEach(steps, step => step());
    }

    private void Flash()
    {
        Hurt.SetActive(true);
        After(HurtSeconds, () => Hurt.SetActive(false));
    }

    private void Shake()
    {
        AppController.instance.ActivateShake(ShakeSeconds, CameraShake, 1);
        // A shake still under way is completed first, so that the new one does not start from a
        // displaced stage.
        _stage.KillTweens(complete: true);
        _stage.Shake(ShakeSeconds, PortraitShake);
    }
}
