namespace Quellmark.Game.LiveOps;

/// <summary>The steps of the sensei's lesson, in order.</summary>
public enum SenseiState
{
    Conversation1, Combat1, Conversation2, Combat2, Conversation3, Combat3, Conversation4, Combat4, Conversation5, Combat5,
    Conversation6,
}
