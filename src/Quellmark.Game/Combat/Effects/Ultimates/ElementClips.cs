/*
 * Keeps the clips of one moment sorted by element and plays the right set: a Beat hands Play the
 * element, Of picks the set, and each clip in it goes to the FMOD controller, if there is one.
 */
using static Quellmark.Game.App.DungeonAudioClipEnum;
using Clip = Quellmark.Game.App.DungeonAudioClipEnum;

namespace Quellmark.Game.Combat;

/// <summary>The sounds of one moment for each element, and for anything that has none.</summary>
public sealed record ElementClips(Clip[] Fire, Clip[] Water, Clip[] Wind, Clip[] Earth, Clip[] Void, Clip[]? Other = null)
{
    public static readonly ElementClips Finish = new([Fire_3], [Water_3], [Thunder_3], [Earth_4], [Shadow_Attack_6]);

    /// <summary>
    /// One clip serves every case, Other included, so it also sounds for an element that has no
    /// set. Finish leaves Other null and is silent there.
    /// </summary>
    public static implicit operator ElementClips(Clip clip) => new([clip], [clip], [clip], [clip], [clip], [clip]);

    public Clip[] Of(ElementalType element) => element switch
    {
        ElementalType.Fire => Fire,
        ElementalType.Water => Water,
        ElementalType.Wind => Wind,
        ElementalType.Earth => Earth,
        ElementalType.Void => Void,
        _ => Other ?? [],
    };

    public void Play(ElementalType element, float volume = 1) =>
        Array.ForEach(Of(element), clip => FmodDungeonController.instance?.PlaySFXAudioSource(clip, volume));
}
