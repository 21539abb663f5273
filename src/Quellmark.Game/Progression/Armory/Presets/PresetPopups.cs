/*
 * Two popups that hand the player's answer back through a callback. A static Ask opens the popup,
 * fills it with this call's text and actions and returns at once; the callback runs later, from a
 * press. Each popup hides itself before it runs the callback, so one answer can lead straight to
 * another popup, as "Armory_SaveAs" leads from the changes to the name.
 */
namespace Quellmark.Game.Progression;

/// <summary>Asks for the name of a preset.</summary>
public sealed class PresetNamePopup : View
{
    private const int LongestName = 16;

    private readonly TextInput _input = Kit.TextField("Armory_PresetName", LongestName).Named("PresetName");
    private PopupFrame _frame = null!;
    private Action<string> _onSave = _ => { };

    public static void Ask(string titleKey, string name, Action<string> onSave)
    {
        // Build must have run by the time Open returns: _frame is null until then, and the next
        // statement writes its title.
        var popup = PopUpRefs.instance.Open<PresetNamePopup>();
        (popup._frame.Title.Key, popup._input.Text, popup._onSave) = (titleKey, name, onSave);
        popup._input.Focus();
    }

    protected override Widget Build()
    {
        _input.Submitted = Save;
        // The title stays null here because each Ask sets its own; closing the popup drops the
        // typed name without calling _onSave.
        return _frame = Kit.Popup(null, () => SetActive(false),
            new Label(Styles.InkBody, "Armory_PresetHint"),
            _input,
            Kit.Button("Armory_Save", Save, needs: _input));
    }

    private void Save()
    {
        // The input's Submitted comes here as well as the button, so a blank name is stopped here
        // and the popup stays open.
        if (!string.IsNullOrWhiteSpace(_input.Text))
        {
            SetActive(false);
            _onSave(_input.Text);
        }
    }
}

/// <summary>Says that the worn gear is no longer the selected preset, and offers what can be done about it.</summary>
public sealed class PresetChangesPopup : View
{
    private readonly Label _question = new(Styles.InkBody) { Literal = true };
    private readonly Column _answers = new(20);

    /// <summary>The first answer is the one to prefer.</summary>
    public static void Ask(string preset, params (string Key, Action Act)[] answers)
    {
        var popup = PopUpRefs.instance.Open<PresetChangesPopup>();
        popup._question.Text = Loc.Format("Armory_PresetChanged", preset);
        popup._answers.Refill(answers.Select((answer, index) =>
            Kit.Button(answer.Key, () => popup.Answer(answer.Act), index == 0 ? ButtonLook.Primary : ButtonLook.Secondary).Wide(560)));
    }

    /// <summary>
    /// Closing it this way runs none of the answers, so a tab press that CheckOnDisableTavernSlots
    /// held back stays held back.
    /// </summary>
    protected override Widget Build() => Kit.Popup("Armory_PresetChangedTitle", () => SetActive(false), _question, _answers);

    private void Answer(Action act)
    {
        SetActive(false);
        act();
    }
}
