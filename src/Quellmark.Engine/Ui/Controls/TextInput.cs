using System.Globalization;
using System.Text;

namespace Quellmark.Engine;

/// <summary>
/// One line that the player types or pastes into. What is typed is drawn as it stands; what its typeface cannot draw, or
/// would draw as nothing (a control or formatting mark), is left out, so that nobody signs with a blank.
/// </summary>
public class TextInput : Widget
{
    private const float BlinkSeconds = 0.5f;

    private readonly Typeface _face;
    private readonly Label _label;
    private readonly Label _placeholder;
    private readonly Widget _caret;

    private readonly string? _placeholderKey;

    public TextInput(TextStyle style, string? placeholderKey = null)
    {
        (_face, _placeholderKey) = (style.Typeface, placeholderKey);
        _label = new Label(style) { Literal = true };
        _placeholder = new Label(style.In(style.Color.WithAlpha(0.4f)), placeholderKey);
        _caret = new Widget().Size(4, style.Size).Skinned(new FlatSkin(style.Color));
        AddChild(_placeholder);
        AddChild(new Row(2, _label, _caret));
        Add(new EveryFrame(ReadKeyboard));
    }

    public string Text
    {
        get => _label.Text;
        set => _label.Text = value;
    }

    public int MaxLength { get; set; } = 64;

    /// <summary>
    /// What the empty field shows in place of its placeholder, drawn as it stands (what an empty field keeps, say); null
    /// brings the placeholder back.
    /// </summary>
    public string? Hint
    {
        set
        {
            _placeholder.Literal = value is not null;
            if (value is not null)
            {
                _placeholder.Text = value;
            }
            else if (_placeholderKey is not null)
            {
                _placeholder.Key = _placeholderKey;
            }
            else
            {
                _placeholder.Text = "";
            }
        }
    }

    /// <summary>
    /// Counts <see cref="MaxLength"/> in letters as a reader sees them, a letter with its marks as one, in place of
    /// characters; a letter then takes at most four characters.
    /// </summary>
    public bool CountsLetters { get; set; }

    /// <summary>How many more the field takes.</summary>
    public int Left => MaxLength - (CountsLetters ? new StringInfo(Text).LengthInTextElements : Text.Length);

    /// <summary>The player changed the text.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>The player pressed Enter.</summary>
    public Action? Submitted { get; set; }

    public bool HasFocus => World.Current.Ui.Focused == this;

    public override bool IsControl => true;

    public void Focus() => World.Current.Ui.Focused = this;

    private void ReadKeyboard()
    {
        _caret.Alpha = HasFocus && (int)(Time.RealNow / BlinkSeconds) % 2 == 0 ? 1 : 0;
        _placeholder.Alpha = Text.Length == 0 && !HasFocus ? 1 : 0;
        if (!HasFocus)
        {
            return;
        }

        var keyboard = World.Current.Keyboard;
        switch (keyboard.Pressed)
        {
            case Key.Enter:
                Submitted?.Invoke();
                break;
            case Key.Backspace when Text.Length > 0:
                Edit(Text[..StringInfo.ParseCombiningCharacters(Text)[^1]]);
                break;
            default:
                Append(keyboard.Pressed == Key.Paste ? keyboard.ReadClipboard() : keyboard.Typed);
                break;
        }
    }

    private void Append(string typed)
    {
        var text = Text;
        foreach (var rune in typed.EnumerateRunes())
        {
            text += Fonts.CanDraw(_face, rune) && Takes(text, rune) ? rune.ToString() : "";
        }

        Edit(text);
    }

    private bool Takes(string text, Rune rune)
    {
        const int MostCharactersPerLetter = 4;
        var longer = text + rune.ToString();
        return CountsLetters
            ? longer.Length <= MaxLength * MostCharactersPerLetter && new StringInfo(longer).LengthInTextElements <= MaxLength
            : longer.Length <= MaxLength;
    }

    private void Edit(string text)
    {
        if (text != Text)
        {
            Text = text;
            Changed?.Invoke(text);
        }
    }
}
