namespace Quellmark.Game.LiveOps;

/// <summary>Plays a dialogue line by line, and fires "EndConversation". Whoever started it hides it then.</summary>
public sealed partial class NovelDialogController : View
{
    /// <summary>A tap this soon after a dialogue opens was meant for what opened it, as the second half of a double click.</summary>
    // Every tap on a dialogue moves it on, save one in its first 0.4 s: that one would skip a line that the player has not seen.
    public const float ArrivalSeconds = 0.4f;

    private const float SecondsPerLetter = 0.025f;

    private Routine? _reveal;
    private int _position_conversation;
    private SecondClick _opened = new(ArrivalSeconds);

    public List<EventConversation> Conversation { get; set; } = [];

    public bool Conversating { get; private set; }

    public bool Revealing { get; private set; }

    private EventConversation Line => Conversation[_position_conversation];

    /// <summary>The campaign's last scenes are always read.</summary>
    private static bool CanSkip => DataManager.instance.DungeonID != CampaignRules.LastDungeon;

    public void Play(List<EventConversation> conversation)
    {
        Conversation = conversation;
        SetActive(true);
        SetConversation();
    }

    public void SetConversation()
    {
        InitConversation();
        if (DataManager.instance is { _DungeonType: DungeonType.Cursed or DungeonType.NewCursed, AutomaticCursedDungeon: true })
        {
            SkipConversation();
        }
    }

    public void CheckPress()
    {
        // A dialogue that is over but was left up has no one left to close it, and would hold the screen for good.
        if (!Conversating)
        {
            SetActive(false);
            return;
        }

        if (Conversation.Count == 0)
        {
            EndConversation();
            return;
        }

        if (_opened.IsTooSoon)
        {
            return;
        }

        if (Revealing)
        {
            EndToReveal();
        }
        else if (++_position_conversation < Conversation.Count)
        {
            SetNextConversation();
        }
        else
        {
            EndConversation();
        }
    }

    public void SkipConversation()
    {
        if (Conversating && CanSkip)
        {
            EndToReveal();
            EndConversation();
        }
    }

    /// <summary>The Skip button: a tap that came with the dialogue skips nothing.</summary>
    private void SkipTapped()
    {
        if (!_opened.IsTooSoon)
        {
            SkipConversation();
        }
    }

    private void InitConversation()
    {
        _opened.Arrive();
        Conversating = true;
        _position_conversation = 0;
        _skip.SetActive(CanSkip);
        if (Conversation.Count > 0)
        {
            SetFirstPortrait();
            SetNextConversation();
        }
    }

    private void SetNextConversation()
    {
        Stop(_reveal);
        TextConversation.Style = Line.Portrait == PortraitType.Narrator ? NarratorStyle : SpeechStyle;
        TextConversation.Key = Line.Text;
        Log.Trail("Dialogue", Line.Text);
        CanPressImage.SetActive(false);
        Revealing = true;
        _reveal = Run(RevealEffect());
        SetImageConversation();
        SetEffectEspecial();
    }

    private IEnumerator<Wait> RevealEffect()
    {
        for (var counter = 1; counter < TextConversation.PlainText.Length; counter++)
        {
            TextConversation.VisibleCharacters = counter;
            yield return Wait.Seconds(SecondsPerLetter);
        }

        EndToReveal();
    }

    private void EndToReveal()
    {
        Stop(_reveal);
        Revealing = false;
        TextConversation.VisibleCharacters = int.MaxValue;
        CanPressImage.SetActive(true);
    }

    private void EndConversation()
    {
        Array.ForEach(_slots, slot => slot.LeaveShadow());
        Daruma.SetActive(false);
        Conversating = false;
        EventManager.TriggerEvent(GameEvents.EndConversation);
    }
}
