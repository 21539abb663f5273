/*
 * Lists the lobby's effects, clips and music states. FmodLobbyController puts effect and clip
 * names into the sound's path, as in lobby/ButtonBuy, so renaming a member changes the sound
 * requested; it skips NONE.
 */
namespace Quellmark.Game.App;

/// <summary>The lobby's sound effects.</summary>
public enum FmodSFXLobbyEmitterType
{
    NONE = -1,
    ButtonBasic,
    ButtonBuy,
    ButtonImproveEquip,
    ButtonPlay,
    HitGem1,
    HitGem2,
    HitGem3,
    LevelUpChallenge,
    NextLevelInterface,
    Slide,
    Star,
    Chain,
    Fuse,
    Dye,
    Reforge,
}

/// <summary>The lobby's one-shot clips.</summary>
public enum AudioClipEnum
{
    NONE = -1,
    ShortCoins,
    ChestFalling,
    ChestOpen,
    FooterButton,
    buff_4,
    Samurai_Bloqueo_Success,
    Kabuki,
    Noh,
    buff_3,
    holy_loop_1,
    buff_6,
    cast_5,
    cast_4,
    magic_explosion,
    heal_9,
    raritylow,
    rarityhigh,
}

/// <summary>What the lobby's music is doing.</summary>
public enum FmodLobbyParameterState
{
    /// <summary>
    /// The zero value, so the controller's state, which has no initializer, begins here.
    /// </summary>
    Base,
    Silence,
}
