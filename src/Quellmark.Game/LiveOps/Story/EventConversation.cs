namespace Quellmark.Game.LiveOps;

/// <summary>One line of a dialogue.</summary>
public sealed record EventConversation
{
    /// <summary>The key of the line's text.</summary>
    public string Text { get; init; } = "";

    /// <summary>The speaker's side: 0 left, 1 right.</summary>
    public int SlotCharacter { get; init; }

    /// <summary>The key of what the name plate says while the player has no account yet.</summary>
    public string CharacterName { get; init; } = "";

    public CharacterName Name { get; init; } = LiveOps.CharacterName.None;

    public Charactertype Character { get; init; } = Charactertype.None;

    public PortraitType Portrait { get; init; } = PortraitType.Narrator;

    public EspecialEffect Effect { get; init; }

    public bool HasPortrait => Portrait is not (PortraitType.Narrator or PortraitType.None);
}

public enum Charactertype { Sensei, Player, None }

/// <summary>Who speaks. The name plate says the constant's name as the language writes it (<c>Speaker_</c> and the name).</summary>
// The cast goes as far as the campaign's story needs; the speakers of the stories of later modes join with those modes.
public enum CharacterName
{
    Samurai, Goro, Daiko, Fukuro, Ebisu, Benten, Hotei, Bisha, Juro, Nobuo, Sensei, None, Oni, Kazuo, Saya, YukiOnna,
    Takara, Tsukuyomi,
}

/// <summary>A <see cref="Narrator"/> line has no portraits at all; <see cref="None"/> is a voice from out of sight.</summary>
public enum PortraitType
{
    Samurai, Goro, Daiko, Fukuro, Ebisu, Benten, LordOni, Kazuo, Saya, Sensei, Sensei_injured, Sensei_corrupted,
    Nobuo, Nobuo_ghost, YoungdSamurai, Narrator, None, YukiOnna, Takara, Tsukuyomi,
}

public enum EspecialEffect
{
    None,
    Hurt,
    Daruma,
    BlackSilhouette1,
    HideSecondaryPortrait,
    BlackSilhouette2,
    HideSecondaryPortraitHurt,
    Shake,
    DeletePortraitSlot1,
    DeletePortraitSlot2,
    BlackSilhouette2_HidePortrait,
    BlackSilhouette1_HidePortrait,
    HideBothPortraits,
    ActivateArashiPower,
}
